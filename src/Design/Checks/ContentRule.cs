namespace Brindor.Design.Checks;

/// <summary>One rule of the content check: it names what it finds wrong in a design, one problem a line.</summary>
internal abstract class ContentRule
{
    public abstract IEnumerable<string> Check(DesignContent content);
}
