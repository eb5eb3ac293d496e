namespace Aerolyn.Game.Hud;

/// <summary>
/// The toolkit placed in scenes: an atlas manager that also dispatches the screen's touches, every frame, to the
/// receivers registered with it. For each finger it finds the nearest receiver under it and tells it when the touch
/// begins, moves and ends; a finger that slides off its receiver ends the touch there.
/// </summary>
public sealed class UISpriteLayer : UISpriteManager
{
    private static Live<UISpriteLayer> last;

    private readonly Dictionary<int, ITouchable> _spriteSelected = [];
    private readonly List<ITouchable> _touchableSprites = [];

    /// <summary>The screens built on this toolkit read touches their own way; it dispatches nothing.</summary>
    public bool useOutsideTouchControl;

    /// <summary>The toolkit created last.</summary>
    public static UISpriteLayer? instance => last.Value;

    /// <summary>The registered receivers, nearest first.</summary>
    public IReadOnlyList<ITouchable> touchableSprites => _touchableSprites;

    protected override void WhenCreated()
    {
        last = this;
        base.WhenCreated();
    }

    protected override void EachFrame()
    {
        if (useOutsideTouchControl)
        {
            return;
        }

        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            lookAtTouch(fingers[i]);
        }
    }

    /// <summary>Adds a touchable sprite to the atlas (when it is a sprite) and to the receivers.</summary>
    public void addTouchableSprite(ITouchable touchable)
    {
        ArgumentNullException.ThrowIfNull(touchable);
        if (touchable is UISprite sprite)
        {
            addSprite(sprite);
        }

        addToTouchables(touchable);
    }

    /// <summary>Registers a receiver that is not a sprite of this atlas, such as a container.</summary>
    public void addToTouchables(ITouchable touchable)
    {
        _touchableSprites.Add(touchable);
        SortReceivers();
    }

    public bool removeFromTouchables(ITouchable touchable)
    {
        bool found = _touchableSprites.Remove(touchable);
        if (found)
        {
            ForgetFingersOf(touchable);
        }

        return found;
    }

    /// <summary>Removes a sprite from the receivers (when it is one) and from the atlas.</summary>
    public void removeElement(UISprite sprite)
    {
        if (sprite is ITouchable touchable)
        {
            removeFromTouchables(touchable);
        }

        removeSprite(sprite);
    }

    /// <summary>The nearest shown receiver under a screen point.</summary>
    public ITouchable? getButtonForScreenPosition(Vector2 point)
    {
        for (int i = 0; i < _touchableSprites.Count; i++)
        {
            ITouchable t = _touchableSprites[i];
            if (!t.hidden && t.hitTest(point))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Dispatches one finger of this frame.</summary>
    public void lookAtTouch(Finger touch)
    {
        Vector2 p = touch.Position;
        ITouchable? button = getButtonForScreenPosition(p);
        _spriteSelected.TryGetValue(touch.Id, out ITouchable? held);
        switch (touch.Phase)
        {
            case FingerPhase.Began:
                if (button is not null)
                {
                    _spriteSelected[touch.Id] = button;
                    button.onTouchBegan(touch, p);
                }
                else
                {
                    _spriteSelected.Remove(touch.Id);
                }

                break;
            case FingerPhase.Moved:
            case FingerPhase.Stationary:
                if (held is not null && held == button)
                {
                    button.onTouchMoved(touch, p);
                }
                else if (held is null)
                {
                    if (button is { allowTouchBeganWhenMovedOver: true })
                    {
                        _spriteSelected[touch.Id] = button;
                        button.onTouchBegan(touch, p);
                    }
                }
                else
                {
                    // Sliding off ends the touch outside; another receiver may take the finger from the next frame.
                    _spriteSelected.Remove(touch.Id);
                    held.onTouchEnded(touch, p, false);
                }

                break;
            case FingerPhase.Ended:
                _spriteSelected.Remove(touch.Id);
                held?.onTouchEnded(touch, p, held == button);
                break;
        }
    }

    // Kept in a stable order: receivers at the same depth stay in the order they were added.
    private void SortReceivers()
    {
        for (int i = 1; i < _touchableSprites.Count; i++)
        {
            ITouchable t = _touchableSprites[i];
            int j = i - 1;
            while (j >= 0 && _touchableSprites[j].CompareTo(t) > 0)
            {
                _touchableSprites[j + 1] = _touchableSprites[j];
                j--;
            }

            _touchableSprites[j + 1] = t;
        }
    }

    private void ForgetFingersOf(ITouchable touchable)
    {
        foreach ((int finger, ITouchable t) in _spriteSelected)
        {
            if (t == touchable)
            {
                _spriteSelected.Remove(finger);
                return;
            }
        }
    }
}
