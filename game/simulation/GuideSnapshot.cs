namespace Game.Simulation;

/// <summary>Whether a guide object of an area is shown to one player.</summary>
public readonly record struct GuideSnapshot(string PlayerUid, int InstanceId, bool Visible);
