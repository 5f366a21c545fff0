namespace Brindor.Engine.Text;

/// <summary>The faces of the user interface's typeface.</summary>
public enum FontStyle
{
    Regular,
    SemiBold,
    Bold,
}
