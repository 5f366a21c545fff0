/*
 * Installs the console handling before Console.Out and Console.Error are read, then returns the
 * launcher's result as exit code.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Hosting;

namespace Brindor;

/// <summary>Starts the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        LossyConsole.Install();
        return (int)GameLauncher.Run(args, Console.Out, Console.Error);
    }
}
