namespace Brindor.Backend;

/// <summary>Runs the game's backend on its own.</summary>
public static class Program
{
    public static int Main() => 0;
}
