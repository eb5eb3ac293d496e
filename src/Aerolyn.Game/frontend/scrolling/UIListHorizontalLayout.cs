namespace Aerolyn.Game.Frontend;

/// <summary>
/// A horizontal list of cards in a scroll view's content: one card per record, one card focused. A tap on another
/// card moves the focus, a tap on the focused card is a selection. It slides the content to a card by itself or
/// leaves that to an external snapper, and it can keep only the focused card and its neighbours active.
/// </summary>
public sealed class UIListHorizontalLayout : Component
{
    public List<LayoutListItem> itemList = [];
    public List<ItemData> dataList = [];

    /// <summary>One card: it carries a <see cref="LayoutListItem"/> and a rectangle whose size is the slot's.</summary>
    public required Template itemTemplate;

    public bool useExternalSnap;
    public bool snapOnSelect;
    public bool snapOnMiddle;
    public bool resizeContentOnSetup;
    public bool hideOutOfScreenItems;
    public UiRect? parentTransf;
    public LayoutGroup? layoutGroup;
    public UiRect? contentTransf;
    public float snapSpeed = 10f;
    public KVTScrollRect? scrollrect;
    public int selectedIndex;
    public IntEvent onSelectionChanged = new();
    public IntEvent onSelected = new();
    public IntEvent onSnapTo = new();
    public EventList onShow = new();
    public EventList onHide = new();
    public EventList onResize = new();
    public bool snapping;
    public Vector2 targetSnapPos;
    public Action<int>? onSelectedCallback;

    private Vector2? templateSize;

    public int SeletedIndex => selectedIndex;

    public LayoutListItem GetItemAt(int index) => itemList[index];

    protected override void EachFrame()
    {
        if (!snapping || contentTransf is null)
        {
            return;
        }

        float k = Math.Clamp(Time.DeltaTime * snapSpeed, 0f, 1f);
        Vector2 position = contentTransf.AnchoredPosition;
        contentTransf.AnchoredPosition = position + (targetSnapPos - position) * k;
    }

    public void Setup(List<ItemData>? records, Action<int> selectedCallback)
    {
        if (records is null || records.Count == 0)
        {
            return;
        }

        contentTransf = scrollrect?.Content;
        onSelectedCallback = selectedCallback;
        dataList = records;
        itemList = [];
        parentTransf ??= Object.Get<UiRect>();
        if (layoutGroup is not null)
        {
            layoutGroup.Enabled = true;
        }

        for (int i = 0; i < records.Count; i++)
        {
            SceneObject made = itemTemplate.Instantiate();
            if (made.Get<LayoutListItem>() is not { } card)
            {
                SceneObject.Destroy(made);
                continue;
            }

            card.Setup(i, records[i], SelectedCallback);
            if (parentTransf is not null)
            {
                card.SetParent(parentTransf);
            }

            itemList.Add(card);
        }

        if (resizeContentOnSetup)
        {
            ResizeContent();
        }

        foreach (LayoutListItem card in itemList)
        {
            card.ListPosition = PositionOfItem(card.index);
        }
    }

    public void Show() => onShow.Invoke();

    public void Show(int index)
    {
        if (!Inside(index))
        {
            return;
        }

        onShow.Invoke();
        if (hideOutOfScreenItems)
        {
            Run(HideFarCardsNextFrame());
        }

        SetFocusOnIndex(selectedIndex, false);
        SetFocusOnIndex(index, true);
        selectedIndex = useExternalSnap ? -1 : index;
        SnapToIndex(index);
    }

    public void Hide() => onHide.Invoke();

    public void Clear()
    {
        foreach (LayoutListItem card in itemList)
        {
            SceneObject.Destroy(card.Object);
        }

        itemList.Clear();
    }

    /// <summary>The click callback of every card: a tap on the focused card selects it, elsewhere it moves the focus.</summary>
    public void SelectedCallback(int index)
    {
        if (!Inside(index))
        {
            return;
        }

        if (index == selectedIndex)
        {
            onSelected.Invoke(index);
            onSelectedCallback?.Invoke(index);
            return;
        }

        if (useExternalSnap)
        {
            return;
        }

        SetFocusOnIndex(selectedIndex, false);
        SetFocusOnIndex(index, true);
        onSelectionChanged.Invoke(index);
        if (snapOnSelect)
        {
            SnapToIndex(index);
        }

        selectedIndex = index;
    }

    /// <summary>An external snapper moved the content onto a card.</summary>
    public void OnExternalFocus(int index)
    {
        if (!Inside(index))
        {
            return;
        }

        if (index != selectedIndex)
        {
            SetVisibleAroundIndex(index);
            SetFocusOnIndex(selectedIndex, false);
            SetFocusOnIndex(index, true);
            onSelectionChanged.Invoke(index);
        }

        selectedIndex = index;
    }

    public void SetFocusOnIndex(int index, bool focus)
    {
        if (!Inside(index))
        {
            return;
        }

        SetVisibleAroundIndex(index);
        itemList[index].OnFocus(focus);
    }

    public void SetVisibleAroundIndex(int index)
    {
        if (!hideOutOfScreenItems || layoutGroup is null || layoutGroup.Enabled)
        {
            return;
        }

        Reveal(index, 0f);
        Reveal(index - 1, -1f);
        Reveal(index + 1, 1f);
        Conceal(index - 2);
        Conceal(index + 2);
    }

    public void SnapToIndex(int index)
    {
        if (!Inside(index))
        {
            return;
        }

        SetVisibleAroundIndex(index);
        if (useExternalSnap)
        {
            onSnapTo.Invoke(index);
            return;
        }

        float listWidth = Object.Get<UiRect>()?.Width ?? 0f;
        float contentWidth = contentTransf?.Width ?? 0f;
        float x = listWidth / 2f - PositionOfItem(index).X;
        if (!snapOnMiddle)
        {
            // The first card sits one unit in, not flush, as the list always has.
            if (x > 0f)
            {
                x = -1f;
            }

            if (x < listWidth - contentWidth)
            {
                x = listWidth - contentWidth;
            }
        }

        targetSnapPos = new Vector2(x, contentTransf?.AnchoredPosition.Y ?? 0f);
        snapping = true;
    }

    public void StartSnap() => snapping = true;

    public void StopSnap() => snapping = false;

    public void SetAllActive(bool active)
    {
        foreach (LayoutListItem card in itemList)
        {
            card.Object.SetActive(active);
        }
    }

    public void ResizeContent()
    {
        if (TemplateSize() is not { } size || contentTransf is null)
        {
            return;
        }

        contentTransf.SizeDelta = new Vector2(size.X * itemList.Count, contentTransf.SizeDelta.Y);
        onResize.Invoke();
    }

    /// <summary>The centre of slot i in the content: (w·i + w/2, −h/2) for the template's size w × h.</summary>
    public Vector2 PositionOfItem(int index)
    {
        if (TemplateSize() is not { } size)
        {
            return Vector2.Zero;
        }

        return new Vector2(size.X * index + size.X / 2f, -size.Y / 2f);
    }

    public Vector2 PositionOfItemInstance(int index) => itemList[index].Object.Get<UiRect>()?.AnchoredPosition ?? Vector2.Zero;

    private bool Inside(int index) => index >= 0 && index < itemList.Count;

    private Vector2? TemplateSize()
    {
        if (templateSize is null && itemList.Count > 0 && itemList[0].Object.Get<UiRect>() is { } rect)
        {
            // Every card is a copy of the template, so the first one's authored size is the template's.
            templateSize = rect.SizeDelta;
        }

        return templateSize;
    }

    private void Reveal(int index, float direction)
    {
        if (!Inside(index))
        {
            return;
        }

        itemList[index].Object.SetActive(true);
        itemList[index].SetSlideDirection(direction);
    }

    private void Conceal(int index)
    {
        if (Inside(index))
        {
            itemList[index].Object.SetActive(false);
        }
    }

    private IEnumerable<Wait> HideFarCardsNextFrame()
    {
        yield return Wait.Frame;
        if (layoutGroup is not null)
        {
            layoutGroup.Enabled = false;
        }

        SetAllActive(false);
        SetVisibleAroundIndex(selectedIndex);
    }
}
