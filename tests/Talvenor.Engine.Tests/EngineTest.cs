namespace Talvenor.Engine.Tests;

/// <summary>Gives each test a world of its own, and fails it on any error that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Log.Written += Record;

    protected World World { get; } = new(seed: 1);
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Log.Written -= Record;
        World.Dispose();
        Assert.Empty(Errors);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    protected void Pass(float seconds) => Step((int)MathF.Round(seconds * Time.StepsPerSecond));

    void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Errors.Add(message);
    }
}
