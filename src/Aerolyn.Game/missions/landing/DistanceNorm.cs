/*
 * Begin measures the starting distance, then CheckDistance sends the current fraction to the
 * onNormDistance listeners at once and again every checkInterval seconds. WaitAndBegin delays that
 * start, and SetDistanceNorm lets a caller send a fraction of its own without measuring.
 */
namespace Aerolyn.Game.Missions;

/// <summary>Reports the distance between two transforms as a fraction of the distance they started at.</summary>
public sealed class DistanceNorm : Component
{
    private const string CheckCall = "CheckDistance";
    private const string BeginCall = "Begin";

    public Transform? target1;
    public Transform? target2;
    public float checkInterval = 0.1f;
    public float waitToBeginCheck = 0.5f;
    public float _startDistance;

    /// <summary>Set when checking begins, not read.</summary>
    public float _endLimit;

    public bool beginAtStart;

    /// <summary>While set, <see cref="Begin()"/> does nothing.</summary>
    public bool checking;

    public FloatEvent onNormDistance = new();

    protected override void WhenStarted()
    {
        if (beginAtStart && target1 is not null && target2 is not null)
        {
            Begin();
        }
    }

    public void Begin()
    {
        if (target1 is null || target2 is null || checking)
        {
            return;
        }

        // The baseline has to be taken before the first check, which divides by it.
        _startDistance = GetDistance();
        _endLimit = 100f;
        // The repeating call first fires after checkInterval, so this one gives listeners a value
        // immediately.
        CheckDistance();
        CallRepeating(CheckCall, checkInterval, checkInterval, CheckDistance);
    }

    public void Begin(Transform first, Transform second)
    {
        target1 = first;
        target2 = second;
        Begin();
    }

    public void WaitAndBegin() => CallLater(BeginCall, waitToBeginCheck, Begin);

    /// <summary>
    /// Takes a new baseline without starting the checks.
    /// </summary>
    public void Setup() => _startDistance = GetDistance();

    public void CheckDistance() => onNormDistance.Invoke(GetDistanceNorm());

    /// <summary>
    /// From a start of 200, a distance of 50 gives 0.25 and 260 is held at 1. A zero baseline gives
    /// 0 instead of a division by zero.
    /// </summary>
    public float GetDistanceNorm() => _startDistance <= 0f ? 0f : MathX.Clamp01(GetDistance() / _startDistance);

    public float GetDistance() => target1 is null || target2 is null ? 0f : Vector3.Distance(target1.Position, target2.Position);

    public void SetDistanceNorm(float norm) => onNormDistance.Invoke(MathX.Clamp01(norm));
}
