using System.Diagnostics;
using Brindor.Engine.Routines;

namespace Brindor.Core.Network.Sockets;

/// <summary>A wait of wall-clock time, so a paused or slowed game does not stretch a network delay.</summary>
internal sealed class RealTimeWait(int milliseconds) : CustomWait
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public override bool KeepWaiting => _clock.ElapsedMilliseconds < milliseconds;
}
