/*
 * Starts a scene with a page helper type name that is unknown or names a type that is no page
 * helper, and expects a logged error and no UI root.
 */
using Game.UI;
using Host;

namespace Game.Tests.UI;

[Collection(ProcessStateCollection.Name)]
public sealed class UIComponentHelperTypeTests
{
    [Theory]
    [InlineData("NoSuchHelper")]
    [InlineData(nameof(UIComponent))]
    [InlineData("System.Object")]
    public void A_helper_type_that_is_not_a_page_helper_of_the_game_is_refused(string typeName)
    {
        using PageScene scene = new(ui => ui.PageHelperTypeName = typeName, ("Battle", 1));

        Assert.True(scene.Host.Logs.Contains(LogLevel.Error, "Can not create UI form helper."));
        Assert.Null(scene.Root);
    }
}
