/*
 * Runs the mission briefing as a chain of states: ENTERING, SHOWING, FLYING and CLOSED. ShowSlides
 * starts the chain and cuts the entry at once, Show loads the next mission's slides, and
 * ShowSlidesRot plays them one by one. Flyby and Arrived then close the screen and tell the Hangar
 * that the briefing is finished. Each timed phase is a named sequence, and SkipAll uses the state
 * to decide which one to stop and which step follows. The state must therefore be set before a
 * sequence is started or skipped.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The briefing room at the start of every hangar visit: the mission's slides on the projector screen, each
/// slide's text typed out on the canvas, then the hangar. The camera's entry and fly-out are cut as soon as they
/// start. The player can skip at any moment; the first showing of a scene offers a way back to the map.
/// </summary>
public sealed class BriefingScreen : ImmediateDrawer
{
    /// <summary>
    /// These names tie Run to StopSequence: a phase can be cut only under the name it was started
    /// with.
    /// </summary>
    private const string EnterSequence = "EnterRoom";
    private const string SlidesSequence = "ShowSlidesRot";
    private const string TypingSequence = "TypeText";
    private const string FlyOutSequence = "FlyToHangar";
    private const string InClip = "briefing_in";
    private const string OutClip = "briefing_out";
    private const string FlybyClip = "briefing_flyby";

    // The camera's move out of the room plays this long after the last slide.
    private const double OutMoveSeconds = 2.5;

    private static Live<BriefingScreen> instance;

    public SceneObject? cameraObj;
    public ClipPlayer? cameraAnim;
    public SceneObject? projectorGroup;
    public FadeInOut? fade;
    public FollowTargetLerp? followTgt;
    public MouseOrbitImproved? camLook;
    public float timeToTurnOn = 1f;
    public Material? projectorMaterial;
    public float msgInterval = 2f;
    public float typingInterval = 0.03f;
    public TouchButton skipAllBtn = new();
    public SceneObject? canvas;

    /// <summary>Fractions of the screen: the message, its background and the skip button.</summary>
    public Rect msgPosProp;
    public Rect msgBgProp;
    public Rect skipAllProp = new(2, 3, 10, 9);
    public Rect msgPosRct;
    public Rect skipAllRct;
    public Mission? mission;
    public BriefingMessage[] briefingMessages = [];
    public string msg = "";
    public bool showMsg;
    public States state = States.CLOSED;
    public Label? briefMsg;
    public SceneObject? _backButton;
    public EventList onSetup = new();
    public EventList onShow = new();
    public EventList onHide = new();
    public EventList onArrived = new();
    public bool _isFirstShow = true;

    private bool setUp;

    public enum States
    {
        SHOWING = 0,
        FLYING = 1,
        ENTERING = 2,
        CLOSED = 3,
    }

    public static BriefingScreen? Instance => instance.Value;

    protected override void WhenCreated()
    {
        // The first screen created stays the shared one; a later one destroys its own object and
        // never takes the reference.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Set-up must run once only, because msgBgProp is converted in place and a second pass
        // would convert the result again.
        if (setUp)
        {
            return;
        }

        setUp = true;
        projectorGroup?.SetActive(false);
        msgPosRct = RectUtility.PropToRect(msgPosProp);
        msgBgProp = RectUtility.PropToRect(msgBgProp);
        skipAllRct = RectUtility.PropToRect_RightHSqr(skipAllProp);
        skipAllBtn.SetRectAndArea(skipAllRct);
        skipAllBtn.onExit = SkipAll;
        if (camLook is not null)
        {
            camLook.Enabled = false;
        }
    }

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        // The skip button is drawn, and so can be pressed, only while the slides are showing.
        if (state == States.SHOWING)
        {
            skipAllBtn.CheckAndDrawOnGUI(painter);
        }
    }

    // ----- phases -----

    public void ShowSlides()
    {
        canvas?.SetActive(true);
        state = States.ENTERING;
        cameraObj?.SetActive(true);
        projectorGroup?.SetActive(false);
        Enabled = true;
        if (camLook is not null)
        {
            camLook.Enabled = false;
        }

        Run(EnterRoom(), EnterSequence);
        // Listeners still see ENTERING here, because the skip on the next line is what moves the
        // screen on.
        onSetup.Invoke();
        // Takes the ENTERING branch, so Show has already run and the state is SHOWING when this
        // method returns.
        SkipAll();
    }

    /// <summary>Cuts the current phase: the entry, the slides (reported as skipped) or the fly-out.</summary>
    public void SkipAll()
    {
        switch (state)
        {
            case States.ENTERING:
                // The entry must be stopped before Show is called here, or it would call Show
                // again once its wait ended and start the slides twice.
                StopSequence(EnterSequence);
                cameraAnim?.Stop();
                followTgt?.ResetTransform();
                Show();
                break;
            case States.FLYING:
                StopSequence(FlyOutSequence);
                cameraAnim?.Stop();
                Arrived();
                break;
            // The slide loop is stopped before its own closing steps, so Flyby is called here in
            // its place. Flyby skips in turn, and this branch therefore runs right through to
            // Arrived.
            case States.SHOWING:
                StopSequence(TypingSequence);
                StopSequence(SlidesSequence);
                GameEventsManager.Instance.SkippedBreafing();
                Flyby();
                break;
        }

        AudioHolder.Instance?.Click();
    }

    /// <summary>The hangar's back key here: back to the map on the first showing, else a skip.</summary>
    public void Back()
    {
        // Asks the button itself and not _isFirstShow, because the slides sequence clears that
        // flag as soon as it begins.
        if (_backButton is { ActiveInHierarchy: true })
        {
            Hangar.Instance?.BackFromBriefing();
        }
        else
        {
            SkipAll();
        }
    }

    public void Show()
    {
        state = States.SHOWING;
        mission = MissionManager.Instance?.GetNextMission();
        mission?.LocalizeStrings();
        // Without a mission, or without messages, the list is empty: the projector still comes on,
        // then the sequence goes straight to the camera's move out.
        briefingMessages = mission?.briefingMessages ?? [];
        Enabled = true;
        cameraObj?.SetActive(true);
        if (camLook is not null)
        {
            camLook.Enabled = true;
            camLook.ResetTransform();
        }

        // Must come before the sequence is started, since ShowSlidesRot clears the flag.
        _backButton?.SetActive(_isFirstShow);
        if (projectorMaterial is not null)
        {
            projectorMaterial.MainTexture = mission?.BriefingSlides;
        }

        Run(ShowSlidesRot(), SlidesSequence);
    }

    public void Flyby()
    {
        // After a full showing this is the second onHide, as ShowSlidesRot raises it before the
        // camera moves out; after a skip it is the only one. Listeners have to bear both cases.
        onHide.Invoke();
        state = States.FLYING;
        showMsg = false;
        if (camLook is not null)
        {
            camLook.Enabled = false;
        }

        Run(FlyToHangar(), FlyOutSequence);
        // Cuts the sequence started just above by way of the FLYING branch, so Arrived has run and
        // the state is CLOSED on return.
        SkipAll();
    }

    public void Arrived()
    {
        Enabled = false;
        showMsg = false;
        // Closed before the listeners run, so a skip made from one of them finds no phase to cut.
        // The hangar is told last, after every listener.
        state = States.CLOSED;
        onArrived.Invoke();
        LeaveToHangar();
    }

    public void LeaveToHangar()
    {
        cameraObj?.SetActive(false);
        followTgt?.ResetTransform();
        canvas?.SetActive(false);
        Hangar.Instance?.FinishedBriefing();
    }

    /// <summary>Shows slide i's tile of the sheet; true when it has a text of its own.</summary>
    public bool SetSlide(int index)
    {
        BriefingMessage slide = briefingMessages[index];
        if (projectorMaterial is not null)
        {
            // The first two numbers scale the sheet and the last two move it: a tiling of 0.5 by
            // 0.5 shows a quarter of the sheet, and the offset chooses which quarter.
            projectorMaterial.MainTextureScaleOffset = new Vector4(slide.textureTiling.X, slide.textureTiling.Y, slide.textureOffset.X,
                slide.textureOffset.Y);
        }

        // A slide without text leaves msg as the earlier slide set it; the caller then only waits
        // msgInterval.
        if (string.IsNullOrEmpty(slide.msg))
        {
            return false;
        }

        msg = slide.msg;
        return true;
    }

    // ----- sequences -----

    private IEnumerable<Wait> EnterRoom()
    {
        float length = PlayCamera(InClip);
        yield return Wait.Seconds(length);
        Show();
    }

    private IEnumerable<Wait> ShowSlidesRot()
    {
        // The flag is copied before it is cleared, so the automatic skip below applies to the
        // first showing only.
        bool first = _isFirstShow;
        _isFirstShow = false;
        if (first && RemoteConfigManager.GetAutoSkipBriefingScreen())
        {
            // Puts the skip in a later frame, when Show and its callers have returned, so that
            // their remaining steps do not run on an already closed screen.
            yield return Wait.Frame;
            SkipAll();
            // SkipAll has stopped this very sequence and finished the briefing, so nothing below
            // may run.
            yield break;
        }

        yield return Wait.Seconds(timeToTurnOn);
        projectorGroup?.SetActive(true);
        onShow.Invoke();
        for (int i = 0; i < briefingMessages.Length; i++)
        {
            if (SetSlide(i))
            {
                yield return Wait.For(TypeText());
            }
            else
            {
                yield return Wait.Seconds(msgInterval);
            }
        }

        onHide.Invoke();
        showMsg = false;
        if (camLook is not null)
        {
            camLook.Enabled = false;
        }

        PlayCamera(OutClip);
        yield return Wait.Seconds(OutMoveSeconds);
        Flyby();
    }

    /// <summary>
    /// Types msg into the label and then holds it for msgInterval. With the default values, 100
    /// characters take about 3 seconds of typing and 2 of reading. Without a label it ends at once,
    /// and the loop moves on without that pause.
    /// </summary>
    private IEnumerable<Wait> TypeText()
    {
        showMsg = true;
        if (briefMsg is null)
        {
            yield break;
        }

        briefMsg.Text = "";
        // The text grows one character a wait; the builder keeps that from making a new string each time.
        var typed = new System.Text.StringBuilder(msg.Length);
        foreach (char c in msg)
        {
            typed.Append(c);
            briefMsg.Text = typed.ToString();
            yield return Wait.Seconds(typingInterval);
        }

        yield return Wait.Seconds(msgInterval);
    }

    /// <summary>
    /// Plays the two clips one after the other, each wait lasting as long as its clip, and then
    /// arrives. SkipAll stops it and calls Arrived itself, so the arrival happens once.
    /// </summary>
    private IEnumerable<Wait> FlyToHangar()
    {
        yield return Wait.Seconds(PlayCamera(OutClip));
        yield return Wait.Seconds(PlayCamera(FlybyClip));
        Arrived();
    }

    /// <summary>
    /// Starts the clip and returns its length for the caller's wait. The result is 0 without a
    /// player, when the clip does not start or when it has no entry, so a missing animation never
    /// holds up the briefing.
    /// </summary>
    private float PlayCamera(string clip) => cameraAnim is not null && cameraAnim.Play(clip) ? cameraAnim[clip]?.Length ?? 0f : 0f;
}
