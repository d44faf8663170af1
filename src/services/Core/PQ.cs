using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The queue of background jobs. They run one at a time, unless a job has waited past its time-out.</summary>
public partial class PQ : Component
{
    private const float NoTimeOut = float.MinValue;
    private const float StartDelay = 0.5f;

    private static PQ? _instance;

    private readonly List<PQTask> _tasks = [];
    private bool _active = true;
    private int _running;

    static PQ() => Statics.Track(typeof(PQ));

    public enum TaskPriority
    {
        High,
        Medium,
        Low,
    }

    /// <summary>Queues a job unless one with this id is waiting. A maximum wait (real seconds) of -1 or less means no time-out.</summary>
    public static void AddTask(
        string id,
        IEnumerator<Wait> function,
        TaskPriority priority = TaskPriority.Medium,
        Action? onStart = null,
        Action? onEnd = null,
        float maxWait = -1)
    {
        _instance ??= Find.First<ZarnCore>()?.SceneObject.GetOrAdd<PQ>();
        if (!HasTask(id))
        {
            _instance?._AddTask(id, function, priority, onStart, onEnd, maxWait);
        }
    }

    /// <summary>Whether a job with this id is queued and has not started.</summary>
    public static bool HasTask(string id) => _instance?._tasks.Exists(task => task.id == id) ?? false;

    /// <summary>While off, no job starts and no time-out runs; started jobs go on.</summary>
    public static void SetActive(bool active) => _instance?._active = active;

    public void InitZarn(ZarnCore core)
    {
        _instance = this;
        AddSafeModeDevices(Library.Load<TextResource>("safeModeDevices")?.Text);
        core.onPreloaded.Listen(SettleSafeMode);
    }

    /// <summary>Inserts a job behind all those of the same or a higher priority.</summary>
    public void AddTask(PQTask task)
    {
        var firstLower = _tasks.FindIndex(queued => queued.priority > task.priority);
        _tasks.Insert(firstLower < 0 ? _tasks.Count : firstLower, task);
    }

    public void _AddTask(string id, IEnumerator<Wait> function, TaskPriority priority, Action? onStart, Action? onEnd, float maxWait) =>
        AddTask(new PQTask
        {
            id = id,
            function = function,
            priority = priority,
            onStart = onStart,
            onEnd = onEnd,
            timeOut = maxWait <= -1 ? NoTimeOut : maxWait,
        });

    protected override void OnFirstFrame()
    {
        SceneObject.KeepAlive();
        _instance = this;
        Run(RunQueue());
    }

    private IEnumerator<Wait> RunQueue()
    {
        yield return Wait.Seconds(StartDelay);
        while (true)
        {
            if (_active && TakeDueTask() is { } task)
            {
                Run(ExecuteTask(task));
            }

            yield return Wait.NextFrame;
        }
    }

    private PQTask? TakeDueTask()
    {
        foreach (var task in _tasks)
        {
            if (task.timeOut > 0)
            {
                task.timeOut -= Clock.RealDelta;
            }

            if (_running == 0 || task.timeOut is > NoTimeOut and <= 0)
            {
                _tasks.Remove(task);
                return task;
            }
        }

        return null;
    }

    private IEnumerator<Wait> ExecuteTask(PQTask task)
    {
        Log.Info($"tq: start ExecuteTask ({task.id})");
        task.onStart.RaiseGuarded();
        _running++;

        // As a routine of its own, a job that throws ends without holding up the queue.
        yield return Wait.For(Run(task.function));
        Log.Info($"tq: end ExecuteTask ({task.id})");
        task.finished = true;
        task.onEnd.RaiseGuarded();
        _running--;
    }

    public sealed class PQTask
    {
        public TaskPriority priority = TaskPriority.Medium;
        public required string id;
        public required IEnumerator<Wait> function;

        /// <summary>Real seconds left before the job may run beside others.</summary>
        public float timeOut = NoTimeOut;

        public Action? onStart;
        public Action? onEnd;
        public bool finished;
    }
}
