using Game.App;
using Game.Assets;
using Game.Foundation;
using Game.UI;
using Host;
using Host.UI;
using Velmora;
using cfgNoHotfix.Skill;

namespace Game.View;

/// <summary>
/// The battle's input page, the one page shown in market mode. It holds one skill button per skill of the local
/// player's front member (and of its god entity), each made from the shipped skill-button template and driven by a
/// <see cref="SkillButtonLogic"/>; the buttons follow the running level's skills as they change. The immediate
/// messages <see cref="MsgOnShowUIInputController"/> and <see cref="MsgOnHideUIInputController"/> show and hide it.
/// </summary>
public partial class UIPageGameInputController : UIPage
{
    public const string MsgOnShowUIInputController = "MsgOnShowUIInputController";
    public const string MsgOnHideUIInputController = "MsgOnHideUIInputController";
    public const string SkillButtonAddress = "UI/Battle/SkillButton.json";

    // Where each button's slot goes, from the screen's lower-right corner: the first where the thumb rests, the
    // next ones around it to the left, none over another.
    private static readonly Vector2[] SlotPlaces =
    [
        new(-200f, 200f), new(-390f, 130f), new(-580f, 130f), new(-390f, 320f), new(-580f, 320f),
    ];

    private readonly List<SkillButtonLogic> _skillButtons = [];
    private readonly List<SkillButtonLogic> _previousButtons = [];
    private readonly HashSet<int> _reportedSkills = [];
    private readonly Action<object?> _onShow;
    private readonly Action<object?> _onHide;
    private MessageComponent? _messages;
    private int _levelSkillsVersion = -1;
    private bool _templateReported;

    public UIPageGameInputController()
    {
        _onShow = _ => Visible = true;
        _onHide = _ => Visible = false;
    }

    /// <summary>The skill buttons in the order they are laid out.</summary>
    public IReadOnlyList<SkillButtonLogic> SkillButtons => _skillButtons;

    /// <summary>
    /// Shows one button per skill id, in order: a skill that had a button keeps it (and its recharge), the others
    /// get new ones, and buttons of skills no longer listed go. A skill id without a row in the skill table gets no
    /// button, said once per id.
    /// </summary>
    public void ShowSkills(IReadOnlyList<int> skillIds)
    {
        ArgumentNullException.ThrowIfNull(skillIds);
        _previousButtons.Clear();
        _previousButtons.AddRange(_skillButtons);
        _skillButtons.Clear();
        foreach (int skillId in skillIds)
        {
            if (TakePrevious(skillId) is { } kept)
            {
                _skillButtons.Add(kept);
            }
            else if (CreateButton(skillId) is { } made)
            {
                _skillButtons.Add(made);
            }
        }

        foreach (var unused in _previousButtons)
        {
            DestroyButton(unused);
        }

        _previousButtons.Clear();
        for (int i = 0; i < _skillButtons.Count; i++)
        {
            Place(_skillButtons[i].SkillButton, i);
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _messages = GameRoot.Message;
        if (IsAlive(_messages))
        {
            _messages.Subscribe(MsgOnShowUIInputController, _onShow);
            _messages.Subscribe(MsgOnHideUIInputController, _onHide);
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (IsAlive(_messages))
        {
            _messages.Unsubscribe(MsgOnShowUIInputController, _onShow);
            _messages.Unsubscribe(MsgOnHideUIInputController, _onHide);
        }

        _messages = null;
        base.OnClose(isShutdown, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (LevelView.Current is { } level)
        {
            if (level.SkillsVersion != _levelSkillsVersion)
            {
                _levelSkillsVersion = level.SkillsVersion;
                ShowSkills(level.FrontMemberSkills);
            }
        }
        else if (_skillButtons.Count > 0)
        {
            // The level is gone, and its skills with it.
            _levelSkillsVersion = -1;
            ShowSkills([]);
        }

        foreach (var button in _skillButtons)
        {
            button.Update();
        }
    }

    private static Vector2 SlotPlace(int index) =>
        index < SlotPlaces.Length
            ? SlotPlaces[index]
            : new Vector2(-770f - (190f * ((index - SlotPlaces.Length) / 2)), 130f + (190f * ((index - SlotPlaces.Length) % 2)));

    private static void Place(SkillButton button, int index)
    {
        button.ButtonIndex = index;
        if (button.Transform.Parent is RectangleTransform slot)
        {
            slot.AnchoredPosition = SlotPlace(index);
        }
    }

    // The button goes with the whole copy of the template it came in: the page's child that holds it.
    private void DestroyButton(SkillButtonLogic logic)
    {
        logic.Dispose();
        var copy = logic.SkillButton.Transform;
        while (copy.Parent is { } parent && parent != Transform)
        {
            copy = parent;
        }

        ResourceMgr.Instance.UnloadSceneObject(copy.SceneObject);
    }

    private SkillButtonLogic? TakePrevious(int skillId)
    {
        for (int i = 0; i < _previousButtons.Count; i++)
        {
            if (_previousButtons[i].Skill.SkillId == skillId)
            {
                var kept = _previousButtons[i];
                _previousButtons.RemoveAt(i);
                return kept;
            }
        }

        return null;
    }

    private SkillButtonLogic? CreateButton(int skillId)
    {
        if (GameRoot.Tables.SkillTable.GetOrDefault(skillId) is not { } skill)
        {
            if (_reportedSkills.Add(skillId))
            {
                Logger.Warning(Logger.Channel.UI, Utility.Text.Format("Skill {0} has no row in Skill.SkillTable, so it gets no skill button.", skillId));
            }

            return null;
        }

        var template = ResourceMgr.Instance.LoadAssetSync<SceneObject>(SkillButtonAddress);
        var instance = IsAlive(template) ? ResourceMgr.Instance.Instantiate(template, Transform) : null;
        if (instance?.GetComponentInChildren<SkillButton>(includeInactive: true) is not { } button)
        {
            if (!_templateReported)
            {
                _templateReported = true;
                Logger.Error(Logger.Channel.UI, Utility.Text.Format("The skill buttons need the template '{0}', which did not load.", SkillButtonAddress));
            }

            if (instance is not null)
            {
                Destroy(instance);
            }

            return null;
        }

        instance.Name = Utility.Text.Format("SkillButton{0}", skillId);
        Aim(button, skill.SkillOperateType is SkillOperateType.Direction or SkillOperateType.Position);
        if (button.SceneObject.Transform.Find("Name")?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Text = skill.SkillName;
        }

        return new SkillButtonLogic(button, skill);
    }

    // A skill that is not aimed fires where it is released; its ring and knob never show.
    private static void Aim(SkillButton button, bool aimable)
    {
        button.Aimable = aimable;
        if (!aimable)
        {
            button.Aimer?.SceneObject.SetActive(false);
            button.Pointer?.SceneObject.SetActive(false);
        }
    }
}
