/*
 * Drives a sequencer over three child steps, by finishing and by skipping, and counts how often it
 * reports the end. Each step's onEnd is wired to the sequencer's FinishedEvent, so a step that
 * ends moves the sequence on.
 */
using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Tests.Missions;

public sealed class TutorialStepsTests
{
    [Fact]
    public void The_steps_run_in_order_and_finish_exactly_once_even_when_skipped_past_the_end()
    {
        using var engine = new EngineFixture();
        var parent = new SceneObject("Steps");
        for (int i = 0; i < 3; i++)
        {
            new SceneObject("Step" + i, parent.Transform).Add(new TutorialActionEvent());
        }

        var steps = new SceneObject("Sequencer").Add(new WaitForActionEvents { getEventsFromParent = true, eventsParentTransform = parent.Transform });
        foreach (TutorialActionEvent step in parent.GetAllInChildren<TutorialActionEvent>(includeInactive: true))
        {
            step.onEnd.Wire(steps.FinishedEvent);
        }

        int finished = 0;
        steps.onFinished.AddListener(() => finished++);
        // The frame lets the sequencer start up before Begin is called.
        engine.Frame();
        steps.Begin();
        Assert.Equal("Step0", steps.GetCurrentStateName());
        steps.FinishedEvent();
        steps.FinishedEvent();
        Assert.Equal("Step2", steps.GetCurrentStateName());
        steps.SkipAll();
        // The sequence is already over, so this and the two calls below must neither raise
        // onFinished again nor bring a step back.
        steps.SkipAll();
        steps.FinishedEvent();
        steps.SkipToNext();

        Assert.Equal(1, finished);
        Assert.Equal("none", steps.GetCurrentStateName());
    }
}
