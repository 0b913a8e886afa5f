namespace cfgNoHotfix.Skill;

/// <summary>Shape in which fire positions (and the alert shape) are laid out.</summary>
public enum FirePositionType
{
    None = 0,
    FanByCountAngle = 1,
    CircleByCountRadius = 2,
    Prefab = 3,
    FanByOffsetAngleCount = 4,
    SpiralByCountRadius = 5,
    CircleByTangentialCountRadialCountRadiusGap = 6,
    ParallelByCountGap = 7
}
