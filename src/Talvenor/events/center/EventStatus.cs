namespace Talvenor;

/// <summary>Where an unlockable event stands. Only the event center moves one out of <see cref="InValid"/>; Done is final.</summary>
public enum EventStatus { InValid = -1, Valid = 0, Done = 1, UnLocked = 2 }
