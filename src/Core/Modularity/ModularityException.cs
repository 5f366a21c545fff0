/*
 * Carries the registry's error texts as constant templates and fills them in while the exception
 * is being built. A caller passes a template plus its arguments, and the constructor runs them
 * through FormatException before handing the finished text to Exception. Templates without a
 * placeholder go through the message-only constructor unchanged.
 */
namespace Brindor.Core.Modularity;

/// <summary>A misuse of the module registry or a broken module version.</summary>
public class ModularityException : Exception
{
    public const string ModuleNotInstalled = "No module of this ${0} type installed.";
    public const string NoModuleInstalled = "No module installed.";
    public const string ModuleNotFound = "No Module of type ${0} was found.";
    /// <summary>
    /// Thrown by the parameterless Install when the type's direct base is Component, with the
    /// type's full name as argument 0.
    /// </summary>
    public const string ModuleIsSceneBehaviour =
        "The module type ${0} is a scene component: create the instance yourself and install it with Install(instance).";
    public const string ModuleVersionNullFileName = "The module version file name is Null.";
    public const string ModuleVersionFileNotFound = "The module version file (${0}) was not found";
    public const string ModuleVersionCanNotBeParsed =
        "The module version can not be parse : In file ${0}.";
    public const string ModuleVersionCanNotParseModularity =
        "The \"Modularity\" part of the module version can not be parse : In file ${0}.";
    public const string ModuleVersionCanNotParseMajor =
        "The \"Major\" part of the module version can not be parse : In file ${0}.";
    public const string ModuleVersionCanNotParseMinor =
        "The \"Minor\" part of the module version can not be parse : In file ${0}.";
    public const string ModuleVersionCanNotParseFixes =
        "The \"Fixes\" part of the module version can not be parse : In file ${0}.";
    public const string ModuleTypeIsNotAnIModule = "The type ${0} is not an IModule.";

    public ModularityException() { }

    public ModularityException(string message)
        : base(message) { }

    public ModularityException(string message, Exception innerException)
        : base(message, innerException) { }

    /// <summary>
    /// A call with one string binds to the message-only constructor instead, so a "${0}" in it
    /// would stay in the text.
    /// </summary>
    public ModularityException(string template, params string[] args)
        : base(FormatException(template, args)) { }

    /// <summary>Replaces every "${i}" in <paramref name="template"/> by the i-th argument.</summary>
    public static string FormatException(string template, params string[] args)
    {
        // The dollar sign belongs to the placeholder: "(${0})" with "abc" becomes "(abc)".
        // Arguments go in one after another, so a "${1}" inside argument 0 is replaced too;
        // placeholders without an argument remain.
        for (var i = 0; i < args.Length; i++)
            template = template.Replace("${" + i + "}", args[i], StringComparison.Ordinal);
        return template;
    }
}
