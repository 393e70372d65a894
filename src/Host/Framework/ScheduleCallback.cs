namespace AppFramework;

/// <summary>Called by the timer manager with the unscaled seconds since the entry's previous firing.</summary>
public delegate void ScheduleCallback(float elapsed);
