// A setting of SettingsNode that nothing reads.
public enum Setting
{
    S1 = 0,
    S2 = 1,
    S3 = 2,
}
