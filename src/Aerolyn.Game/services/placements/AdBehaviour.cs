using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Services;

/// <summary>
/// Performs a scene object's placements: at start, in order (each one waiting while a full-screen ad is open when
/// it asks to), and those marked to run at the end when the object is destroyed. Records a caller performs itself
/// are marked manual.
/// </summary>
public sealed class AdBehaviour : Component
{
    public AdInfo[] ads = [];
    public Template? defaultMessagePref;
    public Template? androidMessagePref;
    public bool usePlatformSpecific;

    protected override void WhenStarted() => Run(PerformAtStart());

    protected override void WhenDestroyed()
    {
        // The placement service is not made while quitting; then there is nothing to give back.
        if (ads.Length == 0 || AdmobManager.Instance is not { } admob)
        {
            return;
        }

        foreach (AdInfo record in ads)
        {
            if (record.executeAtEnd && !record.manual)
            {
                Perform(admob, record);
            }
        }
    }

    private IEnumerable<Wait> PerformAtStart()
    {
        Template? message = usePlatformSpecific ? androidMessagePref : defaultMessagePref;
        message?.Instantiate();
        if (ads.Length == 0 || AdmobManager.Instance is not { } admob)
        {
            yield break;
        }

        foreach (AdInfo record in ads)
        {
            if (record.executeAtEnd || record.manual)
            {
                continue;
            }

            if (record.waitForIntersClosed)
            {
                while (admob.isAdOpened)
                {
                    yield return Wait.Frame;
                }
            }

            Perform(admob, record);
        }
    }

    private static void Perform(AdmobManager admob, AdInfo record)
    {
        switch (record.adAction)
        {
            case AdInfo.AdAction.SHOW:
                admob.Show(record, null);
                break;
            case AdInfo.AdAction.HIDE:
                admob.Hide(record);
                break;
        }
    }
}
