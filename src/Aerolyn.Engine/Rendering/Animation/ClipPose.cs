/*
 * Turns the playing clips into one pose per call of Apply. Apply sorts the clips by weight,
 * evaluates their curves at each clip's local time and finds the target of each curve. Transform
 * channels are summed in one accumulator per target and written after the last clip, while other
 * channels are written straight away, so a heavier clip overwrites a lighter one. Accumulators go
 * back to a spare stack and the lists are reused, which keeps repeated calls from allocating once
 * they have grown.
 */
namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Blends the curves of a player's playing clips by weight and writes the result: transform channels are weighted
/// averages (so a cross-fade moves smoothly from one pose to the other), while named values and activity take the
/// value of the heaviest clip that drives them. Targets found by path are cached.
/// </summary>
internal sealed class ClipPose
{
    /// <summary>
    /// Must match the channels from PositionX to ScaleZ, whose enum values 0 to 8 serve as array
    /// indexes: 0 to 2 position, 3 to 5 rotation, 6 to 8 scale.
    /// </summary>
    private const int TransformChannels = 9;

    /// <summary>
    /// Keyed by reference because ClipCurve is a record, which would otherwise compare by value. A
    /// null entry remembers a path that was not found.
    /// </summary>
    private readonly Dictionary<ClipCurve, Transform?> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Accumulator> used = [];
    private readonly Stack<Accumulator> spare = new();
    private readonly List<ClipState> byWeight = [];

    public void Apply(ClipPlayer player, List<ClipState> states)
    {
        byWeight.Clear();
        for (int i = 0; i < states.Count; i++)
        {
            // Clips of zero weight are dropped here, so every weight that reaches an accumulator
            // is above 0. Add and Write rely on that.
            if (states[i].IsPlaying && states[i].Weight > 0f)
            {
                byWeight.Add(states[i]);
            }
        }

        // Lightest first, so that the heaviest clip writes named values last.
        for (int i = 1; i < byWeight.Count; i++)
        {
            // Insertion sort in place. The strict comparison keeps clips of equal weight in their
            // given order, so the later of two equals writes its named values last.
            ClipState s = byWeight[i];
            int j = i - 1;
            while (j >= 0 && byWeight[j].Weight > s.Weight)
            {
                byWeight[j + 1] = byWeight[j];
                j--;
            }

            byWeight[j + 1] = s;
        }

        for (int i = 0; i < byWeight.Count; i++)
        {
            ClipState s = byWeight[i];
            float time = s.LocalTime;
            IReadOnlyList<ClipCurve> curves = s.Clip.Curves;
            for (int c = 0; c < curves.Count; c++)
            {
                ClipCurve curve = curves[c];
                Transform? target = Target(player, curve);
                if (target is null || !target.Object.IsAlive)
                {
                    continue;
                }

                float value = curve.Curve.Evaluate(time);
                // Relies on the order of ClipChannel: a channel declared before ScaleZ would be
                // treated as part of the transform.
                if (curve.Channel <= ClipChannel.ScaleZ)
                {
                    Accumulate(target, (int)curve.Channel, value, s.Weight);
                }
                else
                {
                    WriteValue(target, curve, value);
                }
            }
        }

        for (int i = 0; i < used.Count; i++)
        {
            // Written only now, when the sums hold every clip's share; writing sooner would apply
            // a partial blend.
            used[i].Write();
            spare.Push(used[i]);
        }

        used.Clear();
    }

    private Transform? Target(ClipPlayer player, ClipCurve curve)
    {
        // Looks the path up again when the cached object has died. A cached null is returned as it
        // is, so a missing path is warned about once per curve, and an object added there later is
        // not picked up.
        if (!targets.TryGetValue(curve, out Transform? t) || t is { Object.IsAlive: false })
        {
            t = curve.Path.Length == 0 ? player.Transform : player.Transform.Find(curve.Path);
            if (t is null)
            {
                Log.Warning("Clip path \"" + curve.Path + "\" not found under " + player.Object.Name + ".");
            }

            targets[curve] = t;
        }

        return t;
    }

    private void Accumulate(Transform target, int channel, float value, float weight)
    {
        Accumulator? a = null;
        for (int i = 0; i < used.Count; i++)
        {
            if (used[i].Target == target)
            {
                a = used[i];
                break;
            }
        }

        if (a is null)
        {
            a = spare.Count > 0 ? spare.Pop() : new Accumulator();
            a.Reset(target);
            used.Add(a);
        }

        a.Add(channel, value, weight);
    }

    private static void WriteValue(Transform target, ClipCurve curve, float value)
    {
        SceneObject obj = target.Object;
        // A material float or named value without a property name matches no case and writes
        // nothing.
        switch (curve.Channel)
        {
            case ClipChannel.Active:
                obj.SetActive(value >= 0.5f);
                break;
            case ClipChannel.MaterialFloat when curve.Property is not null:
                obj.Get<Renderer>()?.Overrides.SetFloat(curve.Property, value);
                break;
            case ClipChannel.ColorR or ClipChannel.ColorG or ClipChannel.ColorB or ClipChannel.ColorA:
                if (obj.Get<Renderer>() is { } renderer)
                {
                    SetColorChannel(renderer, curve.Channel, value);
                }

                break;
            case ClipChannel.Value when curve.Property is not null:
                IReadOnlyList<Component> components = obj.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is IAnimatedValues values && components[i].IsAlive)
                    {
                        values.SetAnimatedValue(curve.Property, value);
                    }
                }

                break;
        }
    }

    private static void SetColorChannel(Renderer renderer, ClipChannel channel, float value)
    {
        // Starts from the current override, then the mesh's material colour, then white, so that
        // channels no curve drives keep their value. Once red has been written, the green curve
        // finds that override and adds to it.
        Vector4 c = renderer.Overrides.TryGetVector(MaterialOverrides.ColorName, out Vector4 v)
            ? v
            : (renderer is MeshRenderer { SharedMaterial: { } m } ? m.Color : Color.White).ToVector4();
        switch (channel)
        {
            case ClipChannel.ColorR: c.X = value; break;
            case ClipChannel.ColorG: c.Y = value; break;
            case ClipChannel.ColorB: c.Z = value; break;
            default: c.W = value; break;
        }

        renderer.Overrides.SetVector(MaterialOverrides.ColorName, c);
    }

    /// <summary>Weighted sums of the nine transform channels of one target.</summary>
    private sealed class Accumulator
    {
        private readonly float[] sums = new float[TransformChannels];
        private readonly float[] weights = new float[TransformChannels];
        /// <summary>
        /// Not cleared by Reset: a weight of 0 marks the channel as empty, and the first Add then
        /// overwrites the old entry.
        /// </summary>
        private readonly float[] firsts = new float[TransformChannels];

        public Transform Target { get; private set; } = null!;

        public void Reset(Transform target)
        {
            Target = target;
            Array.Clear(sums);
            Array.Clear(weights);
        }

        public void Add(int channel, float value, float weight)
        {
            bool isAngle = channel is >= 3 and <= 5;
            if (weights[channel] == 0f)
            {
                firsts[channel] = value;
            }
            else if (isAngle)
            {
                // Blend angles the short way round from the first clip's angle.
                value = firsts[channel] + Rotations.DeltaAngle(firsts[channel], value);
            }

            // With angles 350 and then 10, the second is added as 370, so equal weights average to
            // 360 and not to 180.
            sums[channel] += value * weight;
            weights[channel] += weight;
        }

        public void Write()
        {
            Vector3 p = Target.LocalPosition, s = Target.LocalScale;
            // The single | makes all three calls run; || would stop at the first driven axis and
            // leave the others unblended.
            bool anyPosition = Blend(0, ref p.X) | Blend(1, ref p.Y) | Blend(2, ref p.Z);
            bool anyScale = Blend(6, ref s.X) | Blend(7, ref s.Y) | Blend(8, ref s.Z);
            if (anyPosition)
            {
                Target.LocalPosition = p;
            }

            if (anyScale)
            {
                Target.LocalScale = s;
            }

            // Euler angles are read and set only when a rotation channel is driven, so other
            // targets keep their rotation untouched. Axes without a curve keep the angle just
            // read.
            if (weights[3] > 0f || weights[4] > 0f || weights[5] > 0f)
            {
                Vector3 e = Target.LocalEulerAngles;
                Blend(3, ref e.X);
                Blend(4, ref e.Y);
                Blend(5, ref e.Z);
                Target.LocalEulerAngles = e;
            }
        }

        private bool Blend(int channel, ref float value)
        {
            if (weights[channel] <= 0f)
            {
                return false;
            }

            // Dividing by the summed weight means the weights need not add up to 1: a lone clip at
            // 0.3 gives its full value, and values 0 and 4 at weights 0.25 and 0.75 give 3.
            value = sums[channel] / weights[channel];
            return true;
        }
    }
}
