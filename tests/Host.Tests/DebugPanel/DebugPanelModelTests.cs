/*
 * Checks how DebugPanelModel turns an ordinary object into option rows and keeps them in step with
 * it. The nested Sample supplies a member for each row kind, plus members that must be left out.
 * Tests add a Sample as a container, then write or invoke through its rows, or change the Sample
 * directly and raise PropertyChanged. Rows show a stored value, so a silent change stays unseen
 * until a notification arrives.
 */
using System.ComponentModel;
using Host.DebugPanel;

namespace Host.Tests.DebugPanel;

public sealed class DebugPanelModelTests
{
    private readonly DebugPanelModel _panel = new();

    [Fact]
    public void Rows_come_from_public_properties_and_argument_less_methods_grouped_by_category_then_sort()
    {
        var rows = _panel.AddOptionContainer(new Sample()).Rows;

        // Categories come out as A, B and then the default one; inside a category OptionSort
        // decides, so Count (3) follows Label (2). Without a display name the member name is
        // shown. The private setter makes Count read-only, and the internal Hidden and the
        // one-argument WithArgument give no row.
        Assert.Equal(
            [
                ("A", "Flag", "开关", OptionRowKind.Toggle),
                ("A", "Level", "Level", OptionRowKind.Choice),
                ("A", "Press", "按钮", OptionRowKind.Button),
                ("B", "Amount", "数量", OptionRowKind.Number),
                ("B", "Label", "Label", OptionRowKind.Text),
                ("B", "Count", "Count", OptionRowKind.ReadOnly),
                (OptionRow.DefaultCategory, "Plain", "Plain", OptionRowKind.Number),
            ],
            rows.Select(r => (r.Category, r.Name, r.DisplayName, r.Kind)));
    }

    [Fact]
    public void Writing_a_row_converts_to_the_property_type_and_shows_the_value_read_back()
    {
        var sample = new Sample();
        var container = _panel.AddOptionContainer(sample);

        // The double 2.5 has to become a float, and the string "High" the enum member of that
        // name.
        container.FindRow(nameof(Sample.Amount))!.SetValue(2.5);
        container.FindRow(nameof(Sample.Level))!.SetValue("High");
        container.FindRow(nameof(Sample.Label))!.SetValue("abc");

        Assert.Equal((2.5f, Sample.Grade.High, "ABC"), (sample.Amount, sample.Level, sample.Label));
        // Label's setter upper-cases its input, so the row must show "ABC" as read back, not the
        // "abc" that was written.
        Assert.Equal("ABC", container.FindRow(nameof(Sample.Label))!.ShownValue);
        Assert.Throws<InvalidOperationException>(() => container.FindRow(nameof(Sample.Count))!.SetValue(3));
    }

    [Fact]
    public void Errors_of_setters_and_buttons_reach_the_caller_as_thrown()
    {
        var container = _panel.AddOptionContainer(new Sample { FailPress = true });

        // Assert.Throws accepts the exact type only, so an exception wrapped by a reflection call
        // would fail the test.
        Assert.Throws<FormatException>(() => container.FindRow(nameof(Sample.Press))!.Invoke());
        Assert.Throws<ArgumentOutOfRangeException>(() => container.FindRow(nameof(Sample.Amount))!.SetValue(-1f));
    }

    [Fact]
    public void A_named_notification_reads_that_row_again_and_a_nameless_one_reads_every_row()
    {
        var sample = new Sample();
        var container = _panel.AddOptionContainer(sample);
        var refreshed = new List<string?>();
        container.RowsRefreshed += (_, name) => refreshed.Add(name);
        // Changes both properties without raising the event, which leaves the rows at their old
        // zeros.
        sample.SetQuietly(count: 5, plain: 7);

        sample.Notify(nameof(Sample.Count));
        // Plain is already 7 in the sample, but only Count was named, so Plain's row still shows
        // 0.
        Assert.Equal((5, 0), ((int)container.FindRow("Count")!.ShownValue!, (int)container.FindRow("Plain")!.ShownValue!));

        sample.Notify(null);
        Assert.Equal(7, container.FindRow("Plain")!.ShownValue);
        Assert.Equal([nameof(Sample.Count), null], refreshed);
    }

    [Fact]
    public void A_container_is_listed_once_and_stops_listening_when_removed()
    {
        var sample = new Sample();
        int changes = 0;
        _panel.ContainersChanged += () => changes++;

        var first = _panel.AddOptionContainer(sample);
        // Adding the same object again returns the existing container. The expected two changes
        // are the first add and the successful remove; the repeated add and the second remove
        // raise nothing.
        Assert.Same(first, _panel.AddOptionContainer(sample));
        Assert.Single(_panel.Containers);

        Assert.True(_panel.RemoveOptionContainer(sample));
        Assert.False(_panel.RemoveOptionContainer(sample));
        Assert.Empty(_panel.Containers);
        Assert.Equal(2, changes);
        // A handler left behind would keep the removed container reachable from the sample.
        Assert.False(sample.HasListeners);
    }

    [Fact]
    public void The_panel_shows_on_the_asked_tab_and_hides()
    {
        Assert.False(_panel.IsVisible);
        _panel.Show(DebugPanelTab.Options);
        Assert.Equal((true, DebugPanelTab.Options), (_panel.IsVisible, _panel.ActiveTab));
        _panel.Hide();
        Assert.False(_panel.IsVisible);
    }

    private sealed class Sample : INotifyPropertyChanged
    {
        public enum Grade
        {
            Low,
            High,
        }

        public event PropertyChangedEventHandler? PropertyChanged;

        /// <summary>
        /// An event without subscribers is null, and only the declaring class may read it, hence
        /// this property.
        /// </summary>
        internal bool HasListeners => PropertyChanged is not null;

        internal bool FailPress { get; init; }

        [OptionCategory("A")]
        [OptionDisplayName("开关")]
        [OptionSort(1)]
        public bool Flag { get; set; }

        [OptionCategory("B")]
        [OptionDisplayName("数量")]
        [OptionSort(1)]
        public float Amount
        {
            get;
            // Zero is accepted; a negative value throws before the backing field is assigned.
            set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
        }

        [OptionCategory("A")]
        [OptionSort(2)]
        public Grade Level { get; set; }

        [OptionCategory("B")]
        [OptionSort(2)]
        public string Label
        {
            get;
            set => field = value.ToUpperInvariant();
        } = string.Empty;

        [OptionCategory("B")]
        [OptionSort(3)]
        public int Count { get; private set; }

        public int Plain { get; set; }

        internal int Hidden { get; set; }

        [OptionCategory("A")]
        [OptionDisplayName("按钮")]
        [OptionSort(3)]
        public void Press()
        {
            if (FailPress)
            {
                throw new FormatException("bad");
            }
        }

        public void WithArgument(int value) => Plain = value;

        internal void SetQuietly(int count, int plain)
        {
            Count = count;
            Plain = plain;
        }

        /// <summary>
        /// By the convention of PropertyChangedEventArgs, a null name means that all properties may
        /// have changed.
        /// </summary>
        internal void Notify(string? name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
    }
}
