namespace Brindor;

/// <summary>Starts the game.</summary>
public static class Program
{
    public static int Main() => 0;
}
