using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Tweens;

/// <summary>
/// Makes tweens and plays them, once per frame after the updates and routines. A tween whose target is a destroyed
/// scene object, component or transform is killed quietly; one whose callback or setter throws is logged and killed.
/// </summary>
public static class Tweening
{
    /// <summary>The ease of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static State Current => EngineContext.Current.Get<State>();

    private static List<Tween> Playing => Current.Playing;

    /// <summary>Tweens made and not yet killed, sequences counted once.</summary>
    public static int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in Playing)
            {
                if (tween.IsActive)
                    count++;
            }
            return count;
        }
    }

    public static Tweener<float> To(
        Func<float> getter,
        Action<float> setter,
        float end,
        float duration
    ) => Add(new Tweener<float>(getter, setter, end, duration, float.Lerp));

    /// <summary>An integer tween, rounding each step to the nearest whole number.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new Tweener<int>(getter, setter, end, duration, LerpInt));

    public static Tweener<Vector2> To(
        Func<Vector2> getter,
        Action<Vector2> setter,
        Vector2 end,
        float duration
    ) => Add(new Tweener<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public static Tweener<Vector3> To(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 end,
        float duration
    ) => Add(new Tweener<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    /// <summary>A tween of four channels, such as an RGBA colour.</summary>
    public static Tweener<Vector4> To(
        Func<Vector4> getter,
        Action<Vector4> setter,
        Vector4 end,
        float duration
    ) => Add(new Tweener<Vector4>(getter, setter, end, duration, Vector4.Lerp));

    public static Tweener<Quaternion> To(
        Func<Quaternion> getter,
        Action<Quaternion> setter,
        Quaternion end,
        float duration
    ) => Add(new Tweener<Quaternion>(getter, setter, end, duration, Quaternion.Slerp));

    /// <summary>A punch of a vector value; see <see cref="PunchTweener"/>.</summary>
    public static PunchTweener Punch(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    ) => Add(new PunchTweener(getter, setter, punch, duration, vibrato, elasticity));

    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween of nothing that lasts <paramref name="seconds"/>, for its callbacks.</summary>
    public static Sequence Wait(float seconds) => Sequence().AppendInterval(seconds);

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; answers how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var count = 0;
        for (var i = 0; i < Playing.Count; i++)
        {
            var tween = Playing[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                count++;
            }
        }
        return count;
    }

    /// <summary>Completes and kills the tweens whose target is <paramref name="target"/>; answers how many.</summary>
    public static int Complete(object target) => Kill(target, complete: true);

    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in Playing)
        {
            if (tween.IsPlaying && ReferenceEquals(tween.Target, target))
                return true;
        }
        return false;
    }

    public static int KillAll(bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < Playing.Count; i++)
        {
            if (Playing[i].IsActive)
            {
                Playing[i].Kill(complete);
                count++;
            }
        }
        return count;
    }

    /// <summary>Plays every tween on by the frame's game or real seconds; tweens made meanwhile start next frame.</summary>
    internal static void Update(float gameDelta)
    {
        var state = Current;
        var playing = state.Playing;
        var now = EngineTime.Clock.RealtimeSinceStartup;
        var realDelta = double.IsNaN(state.LastRealtime)
            ? gameDelta
            : Math.Max(0, now - state.LastRealtime);
        state.LastRealtime = now;
        var count = playing.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = playing[i];
            if (!tween.IsActive)
                continue;
            if (IsGone(tween.Target))
            {
                tween.KillSilently();
                continue;
            }
            try
            {
                tween.Advance(tween.UsesRealTime ? realDelta : gameDelta);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception, tween.Target);
                tween.KillSilently();
            }
        }
        playing.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Takes a tween out of the free list when a sequence adopts it.</summary>
    internal static void Adopt(Tween tween) => Playing.Remove(tween);

    private static T Add<T>(T tween)
        where T : Tween
    {
        Playing.Add(tween);
        return tween;
    }

    private static bool IsGone(object? target) =>
        target switch
        {
            SceneObject sceneObject => sceneObject.IsDestroyed,
            Component component => component.IsDestroyed,
            Transform transform => transform.SceneObject.IsDestroyed,
            _ => false,
        };

    private static int LerpInt(int from, int to, float t) =>
        (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

    private sealed class State : IDisposable
    {
        public List<Tween> Playing { get; } = [];
        public double LastRealtime { get; set; } = double.NaN;

        // Tweens of a closed game end without their callbacks.
        public void Dispose()
        {
            foreach (var tween in Playing)
                tween.KillSilently();
            Playing.Clear();
        }
    }
}
