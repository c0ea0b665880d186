using System.Runtime.InteropServices;

namespace Talvenor.Engine;

/// <summary>A key with its variables, worded only when read. It can be the value of another text's variable.</summary>
public sealed class LocalText(string key)
{
    readonly List<(string Name, object Value)> m_variables = [];

    public string Key { get; set; } = key;

    public LocalText With(string name, object value)
    {
        Set(name, value);
        return this;
    }

    /// <summary>Returns whether the wording may have changed.</summary>
    internal bool Set<T>(string name, T value) where T : notnull
    {
        foreach (ref var variable in CollectionsMarshal.AsSpan(m_variables))
        {
            if (variable.Name != name) continue;
            if (variable.Value is T old and not LocalText && EqualityComparer<T>.Default.Equals(old, value)) return false;
            variable.Value = value;
            return true;
        }
        m_variables.Add((name, value));
        return true;
    }

    public string In(int locale) => Strings.GetIn(locale, Key, CollectionsMarshal.AsSpan(m_variables));

    public override string ToString() => In(Strings.Locale);
}
