namespace Talvenor;

/// <summary>The three turns that a battle can take.</summary>
public interface IMode
{
    void WaveComplete();
    void WinStage();
    void FailStage();
}
