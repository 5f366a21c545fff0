namespace Brindor.Content.Shells.Checks;

/// <summary>One rule of the content-side check: it names what it finds wrong, one problem a line.</summary>
public abstract class ShellRule
{
    public abstract IEnumerable<string> Check(ShellContent content);
}
