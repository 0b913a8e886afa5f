namespace Game.Simulation;

/// <summary>The wave tip of a refresh group that shows one: repetitions refreshed so far out of all its waves' repetitions.</summary>
public readonly record struct WaveTipSnapshot(int GroupId, string AreaName, int Refreshed, int Total);
