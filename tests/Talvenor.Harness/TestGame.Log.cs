namespace Talvenor.Harness;

public sealed partial class TestGame
{
    readonly List<string> m_lines = [];
    readonly List<string> m_errors = [];
    readonly List<string> m_allowedErrors = [];

    /// <summary>Every line logged since this object was made, of any level.</summary>
    public IReadOnlyList<string> LogLines => m_lines;

    /// <summary>From now on, errors with this text in them do not fail the test.</summary>
    public TestGame AllowError(string text)
    {
        m_allowedErrors.Add(text);
        return this;
    }

    /// <summary>The action must log an error with this text in it.</summary>
    public TestGame ExpectError(string text, Action action)
    {
        int start = m_lines.Count;
        AllowError(text);
        action();
        m_allowedErrors.Remove(text);
        if (!m_lines.Skip(start).Any(line => line.Contains(text))) throw new HarnessException($"\"{text}\" was not logged.");
        return Checked();
    }

    void OnLogged(LogLevel level, string message)
    {
        m_lines.Add(message);
        if (level == LogLevel.Error && !m_allowedErrors.Exists(message.Contains)) m_errors.Add(message);
    }

    TestGame Checked()
    {
        if (m_errors.Count == 0) return this;
        string errors = string.Join("\n", m_errors.Distinct().Take(5));
        m_errors.Clear();
        throw new HarnessException($"The game logged an error:\n{errors}");
    }
}
