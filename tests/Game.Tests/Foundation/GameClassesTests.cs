/*
 * Checks that GameClasses.Find resolves a class name within a requested kind, which may be a base
 * class or an interface, and gives null when nothing fits.
 */
using Game.Foundation;
using Game.UI;
using Game.View;
using Velmora.UI;

namespace Game.Tests.Foundation;

public sealed class GameClassesTests
{
    /// <summary>
    /// A name matches whole or not at all: "View.UIPageGameHud" is only part of the full name and
    /// finds nothing. Empty and null names also give null, without an exception.
    /// </summary>
    public static TheoryData<string?, Type, Type?> Names => new()
    {
        { "UIPageGameHud", typeof(UIPage), typeof(UIPageGameHud) },
        { "Game.View.UIPageGameHud", typeof(UIPage), typeof(UIPageGameHud) },
        { "UIPageHelper", typeof(IPageHelper), typeof(UIPageHelper) },
        { "GameRoot", typeof(UIPage), null },      // a class of another kind
        { "View.UIPageGameHud", typeof(UIPage), null },
        { "", typeof(UIPage), null },
        { null, typeof(UIPage), null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Finds_only_concrete_classes_of_the_kind_by_full_or_short_name(string? name, Type kind, Type? expected) =>
        Assert.Equal(expected, GameClasses.Find(name, kind));
}
