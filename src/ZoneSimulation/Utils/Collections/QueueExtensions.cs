namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>In-place queue operations.</summary>
public static class QueueExtensions
{
    /// <summary>Removes every element that passes and keeps the others in order, by one rotation of the queue.</summary>
    /// <remarks>A test that throws leaves the queue rotated part way, without the element under test.</remarks>
    public static void RemoveAll<T>(this Queue<T> queue, Func<T, bool> test)
    {
        var count = queue.Count;
        for (var i = 0; i < count; i++)
        {
            var element = queue.Dequeue();
            if (!test(element))
            {
                queue.Enqueue(element);
            }
        }
    }
}
