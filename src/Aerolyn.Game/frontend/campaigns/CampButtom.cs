/*
 * Fills a list card from the Campaign carried in its item data. Setup passes the data to
 * SetCustomData, which asks the campaign whether it is available and chooses the unlocked or the
 * locked look. Both looks share Show for the picture, and the new tag is added independently of
 * them.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The card of one campaign: its thumbnail, and either its completed count or a locked look.</summary>
public sealed class CampButtom : LayoutListItem
{
    public Image? image;
    public SceneObject? lockedObjs;
    public SceneObject? unlockedObjs;
    public SceneObject? newTagObj;
    public Label? mAccompTxt;
    public Campaign? campaign;

    public override void Setup(int index, ItemData data, Action<int> callback)
    {
        base.Setup(index, data, callback);
        SetCustomData(data);
    }

    public void SetCustomData(ItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The item's customData must hold a Campaign; another type fails at this cast, and null at
        // the next line.
        campaign = (Campaign)data.customData!;
        Sprite? thumbnail = campaign.Thumb;
        if (campaign.IsAvailable())
        {
            ShowUnlocked(thumbnail, campaign.MissionsCompletedProportionStr());
        }
        else
        {
            ShowLocked(thumbnail);
        }

        if (campaign.isNew)
        {
            ShowNewTag();
        }
    }

    /// <summary>
    /// Only switches its own group on, as ShowLocked does, so a card that changes its look needs
    /// Reset first.
    /// </summary>
    public void ShowUnlocked(Sprite? sprite, string text)
    {
        unlockedObjs?.SetActive(true);
        if (mAccompTxt is not null)
        {
            mAccompTxt.Text = text;
        }

        Show(sprite);
    }

    public void ShowLocked(Sprite? sprite)
    {
        lockedObjs?.SetActive(true);
        Show(sprite);
    }

    public void Show(Sprite? sprite)
    {
        if (image is not null)
        {
            // Without a picture the card keeps its plain face rather than a blank one.
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
    }

    /// <summary>
    /// Hides both looks; the new tag, the picture and the count stay as they are.
    /// </summary>
    public void Reset()
    {
        lockedObjs?.SetActive(false);
        unlockedObjs?.SetActive(false);
    }

    public void ShowNewTag() => newTagObj?.SetActive(true);
}
