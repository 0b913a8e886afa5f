/*
 * Checks how the game language is picked from the device language and passed on as the resource
 * folder. Each test starts a host with a device language, may switch translation on, and then asks
 * for the current language. The helper and the resource manager keep static state, so both are
 * reset before and after each test.
 */
using Game.Assets;
using Game.UI;
using Host;
using Host.Testing;

namespace Game.Tests.UI;

[Collection(ProcessStateCollection.Name)]
public sealed class MultiLanguageHelperTests : IDisposable
{
    private HeadlessEngine? m_Host;

    public MultiLanguageHelperTests()
    {
        ResourceMgr.ResetForTests();
        MultiLanguageHelper.ResetForTests();
    }

    public void Dispose()
    {
        ResourceMgr.ResetForTests();
        MultiLanguageHelper.ResetForTests();
        // The host is null if a test ends before StartHost has made one.
        m_Host?.Dispose();
    }

    [Fact]
    public void With_translation_off_the_language_is_chinese_and_no_folder_is_set()
    {
        StartHost("en");

        Assert.Equal(LanguageType.CHN, MultiLanguageHelper.GetCurrentLanguage());
        Assert.Null(ResourceMgr.Instance.LanguageType);
    }

    [Theory]
    [InlineData("en-GB", LanguageType.ENG, "ENG")]
    [InlineData("ja", LanguageType.JPN, "JPN")]
    [InlineData("ko-KR", LanguageType.KOR, "KOR")]
    [InlineData("zh-Hans", LanguageType.TC, "TC")]
    [InlineData("zh_TW", LanguageType.TC, "TC")]
    [InlineData("fr", LanguageType.ENG, "ENG")]
    [InlineData("", LanguageType.ENG, "ENG")]
    public void With_translation_on_the_device_language_is_chosen_once_and_names_the_folder(string device, LanguageType expected, string folder)
    {
        // A region suffix does not matter, as in "en-GB"; both Chinese forms give TC; an unlisted
        // or empty language falls back to ENG.
        StartHost(device);
        MultiLanguageHelper.TranslationEnabled = true;

        Assert.Equal(expected, MultiLanguageHelper.GetCurrentLanguage());
        Assert.Equal(folder, ResourceMgr.Instance.LanguageType);
    }

    [Fact]
    public void Later_calls_keep_the_choice_and_leave_the_folder_alone()
    {
        var settings = StartHost("ja");
        MultiLanguageHelper.TranslationEnabled = true;
        MultiLanguageHelper.GetCurrentLanguage();

        settings.DeviceLanguage = "en";
        // Both the device language and the folder change after the first choice, so a second
        // evaluation would show in either assertion.
        ResourceMgr.Instance.LanguageType = "changed";

        Assert.Equal(LanguageType.JPN, MultiLanguageHelper.GetCurrentLanguage());
        Assert.Equal("changed", ResourceMgr.Instance.LanguageType);
    }

    private EngineSettings StartHost(string deviceLanguage)
    {
        var settings = new EngineSettings { DeviceLanguage = deviceLanguage };
        m_Host = new HeadlessEngine(settings);
        return settings;
    }
}
