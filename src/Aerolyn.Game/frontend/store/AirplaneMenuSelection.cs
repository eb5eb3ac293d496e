/*
 * Builds and runs a scrollable row of airplane icons from the catalogue. CreateRow makes the
 * layout and, a frame later, Setup fills it through AddButton and leaves it hidden until Show
 * slides it in. A tap goes through BtnAction to Selected, which animates the icons and tells the
 * store. Lists indexed by catalogue position tie icons to their names, while separate lists track
 * marks, extra texts and canvas labels so that they can be hidden or dropped with the row.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The airplane store's row: one square icon per catalogue airplane on the sprite toolkit, coloured by kind, with
/// its name, a "New" tag, a checkmark or coin mark for airplanes held, a forbidden sign and dimming for those the
/// chosen mission refuses, and, over airplanes still locked, the first prerequisite mission's name on the canvas.
/// </summary>
public sealed class AirplaneMenuSelection : Component
{
    private const string ButtonSequence = "BtnAnim";
    private const string HidingSequence = "Hiding";
    private const string FontName = "Arimo";
    private const string FontImage = "Arimo_0.png";
    private const string TagFrame = "tag.png";
    private const string CoinsFrame = "coins.png";
    private const string CheckFrame = "checkmark.png";
    private const string ForbiddenFrame = "Forbidden.png";
    private const int RowSpacing = 10;
    private const float SlideSeconds = 0.5f;
    private const float SlideShare = 0.8f;
    /// <summary>
    /// Text scale per unit of icon side, so names grow with the icons; NewScale works alike for the
    /// tag's text.
    /// </summary>
    private const float NameScale = 0.005f;
    private const float NewScale = 0.0035f;
    /// <summary>
    /// Mark, sign and tag sizes are shares of the icon's side: at a side of 162, a mark is 40.5 and
    /// a forbidden sign 81.
    /// </summary>
    private const float MarkShare = 0.25f;
    private const float ForbiddenShare = 0.5f;
    private const float TagShare = 1.2f;
    private const float NameWrapShare = 0.95f;
    private const float RefusedNameAlpha = 0.3f;

    private static Live<AirplaneMenuSelection> instance;

    public required UISpriteLayer airplaneIcons;
    public required UISpriteLayer textToolkit;
    public required UISpriteLayer hangarIcons;
    public UiRect? openStoreButton;

    /// <summary>The row's area, percent of the screen.</summary>
    public Rect horizontalLayoutPos = new(0, 76, 100, 24);
    public float buttonHeightProp = 0.15f;
    public float animationTime = 0.2f;
    /// <summary>
    /// The three tints follow how an airplane is obtained, not a generation: the first is for those
    /// costing coins, the third for those owned from the start, the second for the rest.
    /// </summary>
    public Color firstGenCol = new(1f, 0.8f, 0.3f);
    public Color secondGenCol = Color.White;
    public Color thirdGenCol = new(0.6f, 0.9f, 1f);
    public Color forbiddenColor = new(1f, 0.3f, 0.3f);
    /// <summary>
    /// How far the row slides vertically, in pixels; Setup derives it from the screen height.
    /// </summary>
    public int animYAmnt;
    /// <summary>
    /// The catalogue index of the chosen airplane, or -1 for none, as after each Setup.
    /// </summary>
    public int selectedIndex = -1;
    /// <summary>
    /// Runs parallel to nameTextInstances: entry i of both belongs to catalogue airplane i, so the
    /// two must be filled and cleared together.
    /// </summary>
    public List<UIButton> buttons = [];
    public List<UITextInstance> nameTextInstances = [];
    public BlockableUIScrollableHorizontalLayout? horizontalLayout;
    public Vector3 startPos;
    /// <summary>
    /// True while a chosen icon is growing, so that EachFrame keeps its neighbours spaced around
    /// it.
    /// </summary>
    public bool updateLayout;
    public float btnDimension;
    public TextFollowUIObject? _missionTextTemplate;
    public UiRect? _uguiViewport;
    public float SelectedButtonScale = 1.3f;
    public float NoRequisiteAlpha = 0.185f;
    public float PlaneIconAlpha = 0.8f;
    public float BlockedPlaneIconAlpha = 0.4f;
    public int ListMargin = 16;
    public float MissionFontButtonScale = 0.2f;

    private readonly List<SceneObject> missionLabels = [];

    // What each icon carries: hiding the row hides only the icons, so their names, tags and marks go with them here.
    private readonly List<UISprite> iconMarks = [];
    private readonly List<UITextInstance> iconTexts = [];
    private UIText? font;

    public static AirplaneMenuSelection? Instance => instance.Value;

    protected override void WhenCreated()
    {
        // The first component to be created stays the shared instance; a later one destroys its
        // own object and leaves the reference alone.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted() => Run(CreateRow());

    protected override void EachFrame()
    {
        if (updateLayout)
        {
            horizontalLayout?.layoutChildren();
        }
    }

    // ----- building -----

    public void Setup()
    {
        // Without a layout or a catalogue nothing is built, and the call returns silently.
        if (horizontalLayout is null || PlaneManager.Instance is not { } catalogue)
        {
            return;
        }

        string lang = StateKeeper.Instance.lang;
        // These three languages take the fixed word, the others the localized one.
        string newLabel = lang is "jp" or "ru" or "kr" ? "New" : Localization.GlobalStr("MENU_NEW");
        selectedIndex = -1;
        // Icons are square and scale with the screen height: 0.15 of 1080 is a side of 162.
        btnDimension = buttonHeightProp * Screen.Height;
        Rect area = RectUtility.PropToRect(horizontalLayoutPos);
        horizontalLayout.beginUpdates();
        horizontalLayout.setSize(area.Width, area.Height);
        horizontalLayout.position = new Vector3(area.X, -area.Y, 0);
        // Made on the first build and reused by later ones.
        font ??= new UIText(textToolkit, FontName, FontImage)
        {
            wrapMode = UITextLineWrapMode.MinimumLength,
            alignMode = UITextAlignMode.Center,
            lineWrapWidth = btnDimension * NameWrapShare,
        };
        int count = catalogue.airplanesInfos.Length;
        buttons = new List<UIButton>(count);
        nameTextInstances = new List<UITextInstance>(count);
        for (int i = 0; i < count; i++)
        {
            AddButton(catalogue, i, newLabel);
        }

        horizontalLayout.endUpdates();
        // The resting place from which both slides are measured, so it is read once the layout has
        // its icons.
        startPos = horizontalLayout.position;
        // Comes after the loop because hiding reaches only the texts and marks already in the
        // lists.
        SetRowHidden(true);
        animYAmnt = (int)(Screen.Height * SlideShare);
    }

    /// <summary>
    /// Rebuilds the row from the catalogue. The lists are emptied before Setup because AddButton
    /// appends to them. The new row starts hidden and with nothing selected, so Show has to be
    /// called to bring it back.
    /// </summary>
    public void Reset()
    {
        horizontalLayout?.Clear();
        foreach (UIButton button in buttons)
        {
            button.manager?.removeElement(button);
        }

        foreach (SceneObject label in missionLabels)
        {
            SceneObject.Destroy(label);
        }

        missionLabels.Clear();
        iconMarks.Clear();
        iconTexts.Clear();
        buttons.Clear();
        nameTextInstances.Clear();
        Setup();
    }

    // ----- showing and hiding -----

    public void Show() => Run(ShowSequence(), "ShowSequence");

    public void Hide()
    {
        if (horizontalLayout is null)
        {
            return;
        }

        SetRowHidden(true);
        // The reverse of the slide in ShowSequence: from the resting place down by animYAmnt.
        horizontalLayout.positionFromTo(SlideSeconds, startPos, startPos - new Vector3(0, animYAmnt, 0), Easing.Sinusoidal.easeOut);
        horizontalLayout.alphaFromTo(SlideSeconds, 1f, 0f, Easing.Linear.easeIn);
        // Stopping an earlier run makes a repeated Hide start its wait afresh instead of leaving
        // two running.
        StopSequence(HidingSequence);
        Run(Hiding(), HidingSequence);
    }

    /// <summary>
    /// Turns off only the canvas viewport, the parent of the mission labels. The sprites are
    /// untouched, and ShowSequence turns the viewport on again.
    /// </summary>
    public void ForceHide() => _uguiViewport?.Object.SetActive(false);

    // ----- selection -----

    public void Selected(int indx)
    {
        if (indx != selectedIndex)
        {
            if (selectedIndex >= 0 && selectedIndex < buttons.Count)
            {
                // The icon chosen before returns to normal size. Its name fades back only if its
                // prerequisites are met, which AddButton stored in the text's userData.
                buttons[selectedIndex].scaleTo(animationTime, Vector3.One, Easing.Linear.easeIn);
                if (nameTextInstances[selectedIndex].userData is true)
                {
                    nameTextInstances[selectedIndex].alphaFromTo(animationTime, 1f, PlaneIconAlpha, Easing.Linear.easeIn);
                }
            }

            selectedIndex = indx;
            // An earlier BtnAnim would clear updateLayout when it ended, while the new icon was
            // still growing, so it is stopped first.
            StopSequence(ButtonSequence);
            Run(BtnAnim(), ButtonSequence);
            updateLayout = true;
        }

        // Outside the test, so tapping the chosen airplane again still notifies the store.
        AirplaneStore.Instance?.SelectedPlane(selectedIndex);
    }

    /// <summary>
    /// The offset is the widths of the icons before the chosen one: index 3 at a side of 162 gives
    /// about -486. Row spacing is not part of it.
    /// </summary>
    public void CenterLayoutOnSelectd() => horizontalLayout?.scrollTo((int)-(btnDimension * selectedIndex), false);

    public void AddCheckmark(int index)
    {
        if (index >= 0 && index < buttons.Count)
        {
            // Marks added by index take the enlarged size, those added while building the row the
            // plain one.
            AddCheckmark(buttons[index], true);
        }
    }

    public void AddCoinMark(int index)
    {
        if (index >= 0 && index < buttons.Count)
        {
            AddCoinMark(buttons[index], true);
        }
    }

    public void AddCheckmark(UIButton button, bool isSelected)
    {
        ArgumentNullException.ThrowIfNull(button);
        UISprite mark = Mark(button, CheckFrame, isSelected);
        mark.positionFromTopLeft(0f, 0f);
    }

    public void AddCoinMark(UIButton button, bool isSelected)
    {
        ArgumentNullException.ThrowIfNull(button);
        UISprite mark = Mark(button, CoinsFrame, isSelected);
        mark.positionFromBottomRight(0.05f, 0.05f);
    }

    public void BtnAction(UIButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        AudioHolder.Instance?.Click();
        // The index was put in userData by AddButton; a button without one only makes the click
        // sound.
        if (button.userData is int index)
        {
            Selected(index);
        }
    }

    // ----- helpers -----

    private void AddButton(PlaneManager catalogue, int i, string newLabel)
    {
        AirplaneInfo info = catalogue.airplanesInfos[i];
        // May be null. The patterns below then fail, which leaves the default tint and no mission
        // label.
        AirplaneMetadata? record = catalogue.GetAirplaneCompByIndex(i);
        UIButton button = UIButton.create(airplaneIcons, info.storeTextureName, info.storeTextureName, 0, 0);
        button.beginUpdates();
        button.client.Name = button.client.Name + " - " + info.pName;
        button.setSize(btnDimension, btnDimension);
        button.userData = i;
        button.onTouchUpInside += BtnAction;
        bool req = catalogue.CheckRequisites(i);
        bool mis = catalogue.CheckMissionsRequirement(i);

        UITextInstance name = font!.addTextInstance(info.pName, 0, 0, btnDimension * NameScale, -2);
        name.parentUIObject = button;
        name.verticalAlignMode = UITextVerticalAlignMode.Bottom;
        name.positionFromTop(0f, 0f, UIyAnchor.Bottom, UIxAnchor.Center);
        // Kept for Selected and BtnAnim, which brighten or fade the name only when this is true.
        name.userData = req;

        // Only the first prerequisite is shown, and only if the mission is found and a template is
        // assigned; otherwise the locked icon has no label.
        if (!req && record is { missionPreRequisite.Length: > 0 } &&
            MissionManager.Instance?.GetMissionByID(record.missionPreRequisite[0]) is { } mission && _missionTextTemplate is not null)
        {
            // Localizes the mission before its name is read for the label.
            mission.LocalizeStrings();
            SceneObject copy = _missionTextTemplate.Object;
            TextFollowUIObject label = Clone(copy);
            label.SetText(mission.missionName.Trim());
            // Rounded up to a whole size: 0.2 of a side of 162 is 32.4, so 33.
            label.SetFontSize((int)MathF.Ceiling(MissionFontButtonScale * btnDimension));
            label.SetAlpha(BlockedPlaneIconAlpha);
            label.Target = button;
        }

        if (info.isNew)
        {
            UITextInstance tagText = font.addTextInstance(newLabel, 0, 0, btnDimension * NewScale, -6);
            tagText.parentUIObject = button;
            tagText.positionFromTop(0.2f, 0.28f, UIyAnchor.Top, UIxAnchor.Center);
            tagText.eulerAngles = new Vector3(0, 0, -45);
            iconTexts.Add(tagText);
            UISprite tag = hangarIcons.addSprite(TagFrame, 0, 0, -5);
            iconMarks.Add(tag);
            tag.setSize(btnDimension * TagShare, btnDimension * TagShare);
            tag.parentUIObject = button;
            tag.positionFromTop(0.03f, -1f, UIyAnchor.Top, UIxAnchor.Right);
        }

        float alpha = req ? PlaneIconAlpha : BlockedPlaneIconAlpha;
        // Coins win over owned from the start when a record has both.
        Color tint = record is { costCoins: true } ? firstGenCol : record is { ownedFromStart: true } ? thirdGenCol : secondGenCol;
        button.color = tint.WithAlpha(alpha);
        name.color = tint.WithAlpha(alpha);
        if (Hangar.Instance?.AlreadyHave(i) == true)
        {
            // The overloads taking the button are used because it is not in the list yet, so those
            // taking an index would ignore it.
            if (record is { costCoins: true })
            {
                AddCoinMark(button, false);
            }
            else
            {
                AddCheckmark(button, false);
            }
        }

        if (!mis)
        {
            // Has to follow the tinting above, which would otherwise overwrite the dimmed alpha.
            // The tint itself is kept.
            button.color = button.color.WithAlpha(NoRequisiteAlpha);
            name.color = name.color.WithAlpha(RefusedNameAlpha);
            UISprite forbidden = hangarIcons.addSprite(ForbiddenFrame, 0, 0, -12);
            iconMarks.Add(forbidden);
            forbidden.setSize(btnDimension * ForbiddenShare, btnDimension * ForbiddenShare);
            forbidden.parentUIObject = button;
            forbidden.positionFromCenter(0.15f, 0f);
            forbidden.color = forbiddenColor;
        }

        button.endUpdates();
        buttons.Add(button);
        nameTextInstances.Add(name);
        // The button joins the layout last, with its size, texts and marks already in place.
        horizontalLayout!.addChild(button);
    }

    /// <summary>
    /// Builds a fresh label under the viewport rather than copying the object. Raycasts are off so
    /// that a label does not take taps meant for the icons, and the object is recorded so that
    /// Reset can destroy it.
    /// </summary>
    private TextFollowUIObject Clone(SceneObject template)
    {
        var obj = new SceneObject(template.Name, _uguiViewport?.Transform);
        obj.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero });

        // The copy takes the template's look; the row sets its text, size and alpha.
        Label? look = _missionTextTemplate?.Text;
        Label text = obj.Add(new Label
        {
            Text = "", FontSize = 20f, Alignment = look?.Alignment ?? Alignment.MiddleCenter, Wrap = look?.Wrap ?? true, RaycastTarget = false,
            Color = look?.Color ?? Color.White, FontStyle = look?.FontStyle ?? FontStyle.Normal, BestFit = look?.BestFit ?? false,
            MinSize = look?.MinSize ?? 10, MaxSize = look?.MaxSize ?? 40,
        });
        missionLabels.Add(obj);
        return obj.Add(new TextFollowUIObject { Text = text, fill = _missionTextTemplate?.fill ?? 1f });
    }

    private UISprite Mark(UIButton button, string frame, bool isSelected)
    {
        float side = btnDimension * MarkShare * (isSelected ? SelectedButtonScale : 1f);
        UISprite mark = hangarIcons.addSprite(frame, 0, 0, -10);
        mark.setSize(side, side);
        mark.parentUIObject = button;
        // A mark can be added while the row is hidden, after SetRowHidden has passed over the
        // list, so it takes the row's present state.
        mark.hidden = horizontalLayout?.hidden ?? false;
        iconMarks.Add(mark);
        return mark;
    }

    /// <summary>
    /// The layout comes first because Setup returns without building anything when there is none.
    /// </summary>
    private IEnumerable<Wait> CreateRow()
    {
        horizontalLayout = new BlockableUIScrollableHorizontalLayout(RowSpacing)
        {
            BlockingRectTransform = openStoreButton,
            BypassClipping = true,
            alignMode = UIContainerAlignMode.Center,
            verticalAlignMode = UIContainerVerticalAlignMode.Bottom,
            allowTouchBeganWhenMovedOver = false,
        };
        yield return Wait.Frame;
        Setup();
    }

    private IEnumerable<Wait> ShowSequence()
    {
        // Show may be called before CreateRow has run, so this waits for the layout to exist.
        while (horizontalLayout is null)
        {
            yield return Wait.Frame;
        }

        _uguiViewport?.Object.SetActive(true);
        SetRowHidden(false);
        horizontalLayout.positionFromTo(SlideSeconds, startPos - new Vector3(0, animYAmnt, 0), startPos, Easing.Sinusoidal.easeOut);
        horizontalLayout.alphaFromTo(SlideSeconds, 0f, 1f, Easing.Linear.easeIn);
        yield return Wait.For(RefreshListInsets());
    }

    private IEnumerable<Wait> RefreshListInsets()
    {
        yield return Wait.Frame;
        if (horizontalLayout is null)
        {
            yield break;
        }

        Rect area = RectUtility.PropToRect(horizontalLayoutPos);
        // Without a store button the row reaches the area's right edge, and the right inset is
        // just the margin.
        float storeLeft = area.X + area.Width;
        if (openStoreButton is not null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            openStoreButton.GetWorldCorners(corners);
            storeLeft = corners[0].X;
        }

        // Keeps the icons clear of the unsafe screen edge and the store button. With the area from
        // 0 to 1920, a safe area starting at 60 and the button at 1700, the insets are 60 + 16 =
        // 76 and 220 + 16 = 236.
        int left = (int)(Screen.SafeArea.X - area.X) + ListMargin;
        int right = (int)(area.X + area.Width - storeLeft) + ListMargin;
        horizontalLayout.edgeInsets = new UIEdgeInsets(0, left, ListMargin, right);
        if (_uguiViewport is not null)
        {
            _uguiViewport.Anchor = Vector2.Zero;
            _uguiViewport.Pivot = Vector2.Zero;
            // The viewport covers the row's width and the full screen height from the bottom left.
            _uguiViewport.AnchoredPosition = new Vector2(area.X, 0);
            _uguiViewport.SizeDelta = new Vector2(area.Width, Screen.Height);
        }
    }

    private IEnumerable<Wait> BtnAnim()
    {
        if (selectedIndex < 0 || selectedIndex >= buttons.Count)
        {
            yield break;
        }

        float s = SelectedButtonScale;
        buttons[selectedIndex].scaleTo(animationTime, new Vector3(s, s, 1f), Easing.Linear.easeIn);
        if (nameTextInstances[selectedIndex].userData is true)
        {
            nameTextInstances[selectedIndex].alphaFromTo(animationTime, PlaneIconAlpha, 1f, Easing.Linear.easeIn);
        }

        yield return Wait.Seconds(animationTime);
        // One last pass at the icon's final size before EachFrame stops laying out the row.
        horizontalLayout?.layoutChildren();
        updateLayout = false;
    }

    private IEnumerable<Wait> Hiding()
    {
        yield return Wait.Seconds(animationTime);
        if (horizontalLayout is not null)
        {
            SetRowHidden(false);
        }
    }

    /// <summary>
    /// The layout must exist, which callers check or wait for. Mission labels are not covered here;
    /// they follow the viewport's active state.
    /// </summary>
    private void SetRowHidden(bool hidden)
    {
        horizontalLayout!.hidden = hidden;
        Hideables.SetHidden(hidden, nameTextInstances);
        Hideables.SetHidden(hidden, iconTexts);
        Hideables.SetHidden(hidden, iconMarks);
    }
}
