/*
 * Checks which handler on the back-button stack gets Escape as screens come, go and hand over to
 * each other. A test opens a SpriteRig, adds Panels that share one journal, taps the key and
 * compares the journal, whose order is the order of the calls. Panels take and give up their place
 * through Enabled, while the stack itself is reached through BackButtonStack.Instance once the rig
 * is up.
 */
namespace Aerolyn.Tests.Hud.Backstack;

public sealed class BackButtonStackTests
{
    /// <summary>A panel that writes each back key it gets to a journal, and may hand over to another on it.</summary>
    private sealed class Panel : ABackButtonHandler
    {
        public required List<string> journal;
        public required string label;
        public Panel? handOverTo;

        public override void HandleBackButton()
        {
            journal.Add(label);
            if (handOverTo is not null)
            {
                // Both flags change inside the key call, so the stack is altered while it is still
                // handling that key.
                Enabled = false;
                handOverTo.Enabled = true;
            }
        }
    }

    private static Panel Add(List<string> journal, string label, bool enabled = true)
    {
        // Enabled is set before the panel joins its scene object, so one made with false takes no
        // place until it is switched on.
        var screen = new Panel { journal = journal, label = label, Enabled = enabled };
        return new SceneObject(label).Add(screen);
    }

    [Fact]
    public void The_back_key_reaches_only_the_screen_shown_last_and_then_the_one_below()
    {
        using var rig = new SpriteRig();
        var journal = new List<string>();
        Add(journal, "A");
        Panel b = Add(journal, "B");
        rig.Tap(Key.Escape);
        Assert.Equal(["B"], journal);

        b.Enabled = false;
        rig.Tap(Key.Escape);
        Assert.Equal(["B", "A"], journal);
    }

    [Fact]
    public void One_release_calls_one_handler_even_when_it_hands_over_while_handling()
    {
        using var rig = new SpriteRig();
        var journal = new List<string>();
        Panel next = Add(journal, "next", enabled: false);
        Panel first = Add(journal, "first");
        first.handOverTo = next;
        rig.Tap(Key.Escape);
        Assert.Equal(["first"], journal);
        rig.Tap(Key.Escape);
        Assert.Equal(["first", "next"], journal);
    }

    [Fact]
    public void A_handler_added_twice_keeps_a_place_after_one_removal()
    {
        using var rig = new SpriteRig();
        var journal = new List<string>();
        Panel a = Add(journal, "A");
        Add(journal, "B", enabled: false);
        BackButtonStack stack = BackButtonStack.Instance!;
        IBackButtonHandler twice = a;
        twice.AddToStack();
        // Both places are A's, one from being added enabled and one from AddToStack; B is disabled
        // and has none.
        Assert.Equal(2, stack.handlers.Count);
        // Removing a handler that holds no place must not cost A one of its two.
        stack.RemoveButtonHandler(new Panel { journal = journal, label = "stranger" });
        twice.RemoveFromStack();
        Assert.Same(a, stack.handlers[0]);
        rig.Tap(Key.Escape);
        Assert.Equal(["A"], journal);
    }

    [Fact]
    public void An_empty_stack_switches_itself_off_and_hears_no_key_until_a_handler_joins()
    {
        using var rig = new SpriteRig();
        var journal = new List<string>();
        Panel a = Add(journal, "A");
        BackButtonStack stack = BackButtonStack.Instance!;
        // The press is seen while A is on the stack, the release only after A has left. The empty
        // journal shows that a press alone calls nothing.
        SpriteRig.Input.KeyChanged(Key.Escape, true);
        rig.Frame();
        a.Enabled = false;
        SpriteRig.Input.KeyChanged(Key.Escape, false);
        rig.Frame();
        Assert.Empty(journal);
        Assert.False(stack.Enabled);

        a.Enabled = true;
        Assert.True(stack.Enabled);
        rig.Tap(Key.Escape);
        Assert.Equal(["A"], journal);
    }

    [Fact]
    public void A_scene_handler_raises_its_wired_list()
    {
        using var rig = new SpriteRig();
        int raised = 0;
        var handler = new BackButtonEvent();
        handler.OnBackButton.Wire(() => raised++);
        new SceneObject("back").Add(handler);
        rig.Tap(Key.Escape);
        Assert.Equal(1, raised);
    }
}
