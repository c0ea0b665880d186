namespace Talvenor.Engine;

/// <summary>The keys that edit a text without typing into it.</summary>
public enum EditKey { Backspace, Delete, Left, Right, Home, End, Enter }
