using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerolyn.Platform;

/// <summary>An error of the consent SDK: a code and a message.</summary>
public sealed record ConsentSdkError(int ErrorCode, string Message);

/// <summary>
/// The consent-form SDK. The player's answer is kept in "consent.json" of the data folder; the form asks once, at
/// the first start, unless platform.json says "consentRequired": false. The form says what is true here: the game
/// shows adverts for invented games and keeps its reports on this computer. Answers come on a later frame; a test
/// may make the information update fail.
/// </summary>
public sealed class ConsentSdk
{
    public const string FileName = "consent.json";
    public const int InternalErrorCode = 1;
    public const int NetworkErrorCode = 2;

    private static readonly PerRun<ConsentSdk> Current = new(static () => new ConsentSdk());

    public enum Request
    {
        Update,
        ShowForm,
    }

    public static ConsentSdk Instance => Current.Value;

    public StandInModes<Request> Modes { get; } = new();

    /// <summary>Whether this device's region asks for consent: platform.json's "consentRequired", true unless set.</summary>
    public static bool IsConsentRequiredHere => PlatformFile.GetBool("consentRequired", true);

    /// <summary>The stored answer: true agreed, false declined, none not asked yet.</summary>
    public bool? StoredAnswer => Read();

    /// <summary>Whether ads may be requested: consent is not needed here, or the player has answered.</summary>
    public bool CanRequestAds => !IsConsentRequiredHere || StoredAnswer is not null;

    /// <summary>A form can be shown: consent is asked for in this region.</summary>
    public bool IsConsentFormAvailable => IsConsentRequiredHere;

    /// <summary>The form on screen now, or none.</summary>
    public ConsentFormView? ShownForm { get; private set; }

    /// <summary>Brings the consent information up to date; the answer (an error or none) comes on a later frame.</summary>
    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<ConsentSdkError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        StandInMode mode = Modes.Take(Request.Update);
        if (mode == StandInMode.Stall)
        {
            return;
        }

        PlatformReplies.Later(() => done(mode == StandInMode.Fail
            ? new ConsentSdkError(NetworkErrorCode, "Consent information could not be updated: no connection")
            : null));
    }

    /// <summary>Shows the form when consent is required and not yet given; the answer comes once it is closed.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<ConsentSdkError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!IsConsentRequiredHere || StoredAnswer is not null)
        {
            PlatformReplies.Later(() => done(null));
            return;
        }

        ShowForm(privacyOptions: false, done);
    }

    /// <summary>The privacy-options form, where an answer given earlier can be changed.</summary>
    public void ShowPrivacyOptionsForm(Action<ConsentSdkError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ShowForm(privacyOptions: true, done);
    }

    /// <summary>Forgets the stored answer, so that the form asks again.</summary>
    public void ResetConsentInformation()
    {
        if (FilePath is { } path && File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private void ShowForm(bool privacyOptions, Action<ConsentSdkError?> done)
    {
        StandInMode mode = Modes.Take(Request.ShowForm);
        if (mode == StandInMode.Fail || ShownForm is not null)
        {
            PlatformReplies.Later(() => done(new ConsentSdkError(InternalErrorCode, "The consent form could not be shown")));
            return;
        }

        PlatformReplies.Later(() =>
        {
            PlatformHold.Instance.Take();
            ShownForm = ConsentFormView.Open(privacyOptions, StoredAnswer, agreed =>
            {
                Write(agreed);
                ShownForm = null;
                PlatformHold.Instance.Release();
                PlatformReplies.Later(() => done(null));
            });
        });
    }

    private static string? FilePath => DataFolder.IsSet ? Path.Combine(DataFolder.Path, FileName) : null;

    private static bool? Read()
    {
        string? path = FilePath;
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(File.ReadAllText(path))?["agreed"] is JsonValue v && v.TryGetValue(out bool agreed) ? agreed : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(FileName + " could not be read (" + e.Message + "); consent is asked again.");
            AtomicFile.SetAside(path);
            return null;
        }
    }

    private static void Write(bool agreed)
    {
        if (FilePath is { } path)
        {
            AtomicFile.WriteAllText(path, new JsonObject { ["agreed"] = agreed }.ToJsonString());
        }
    }
}
