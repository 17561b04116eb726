using System.Collections.Concurrent;
using Platform;

namespace Engine;

/// <summary>
/// The queue through which other threads hand work to the main thread, which runs it last in each frame.
/// </summary>
public sealed class MainThreadCaller
{
    private readonly ConcurrentQueue<IInvokeable> tasks = new();

    public interface IInvokeable
    {
        void Invoke();
    }

    /// <summary>For any thread.</summary>
    public void Call<T>(Action<T> callback, T param) => tasks.Enqueue(new ActionTask<T>(callback, param));

    /// <summary>Runs the queued tasks, also those that arrive meanwhile.</summary>
    public void Tick()
    {
        while (tasks.TryDequeue(out IInvokeable? task))
        {
            try
            {
                task.Invoke();
            }
            catch (Exception exception)
            {
                Log.Error($"MainThread Call Exception:{exception.Message}");
            }
        }
    }

    /// <summary>A callback with its argument.</summary>
    public readonly record struct ActionTask<T>(Action<T>? action, T param) : IInvokeable
    {
        private const int HashFactor = 397;

        public void Invoke() => action?.Invoke(param);

        public override int GetHashCode() => ((action?.GetHashCode() ?? 0) * HashFactor) ^ (param?.GetHashCode() ?? 0);
    }
}
