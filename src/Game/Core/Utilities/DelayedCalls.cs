namespace Flagfall.Game;

/// <summary>Delayed calls that belong to a component: they wait on scaled time and are dropped when its node is deactivated.</summary>
public static class Timer
{
    /// <summary>Never calls at once: a delay of 0 means the next frame.</summary>
    public static void DelayAndDoTask(Component behaviour, float delay, Action? task) => behaviour.Run(WaitAndCall(delay, task));

    static IEnumerable<Wait> WaitAndCall(float delay, Action? task)
    {
        yield return Wait.Seconds(delay);
        task?.Invoke();
    }
}

/// <summary>What every screen may use.</summary>
public static class Common
{
    /// <summary>Delayed calls, scene changes and the flag that the older panels pause by.</summary>
    public static class Utilities
    {
        static readonly PerRun<bool> Paused = new();

        public delegate void Task();

        public static bool isPauseGame
        {
            get => Paused.Value;
            set => Paused.Value = value;
        }

        /// <inheritdoc cref="Timer.DelayAndDoTask"/>
        public static void DelayAndDoTask(Component behaviour, float time, Task task) => Timer.DelayAndDoTask(behaviour, time, task.Invoke);

        public static void LoadScene(string sceneName, bool ShowInter = false) => SceneLoader.Load(sceneName);
    }
}
