/*
 * Runs four fighters against the player's jet over mountains for five minutes of game time. After
 * each frame it updates the lowest clearance above ground and the farthest distance from the
 * centre, and judges them only at the end, so even a one-frame lapse fails the test.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

public sealed class DogfightTests
{
    private const float AreaRadius = 15_000f;

    [Fact]
    public void Fighters_dogfight_over_mountains_for_five_minutes_inside_the_area_and_never_through_the_ground()
    {
        using CombatRig rig = CombatRig.Flying(2600f, mountains: true);
        // Enough life to outlast the attacks, so the fighters have a target for the whole run.
        rig.Kit.Jet.life = 1e9f;
        rig.Kit.Body.Transform.Position = new Vector3(0f, 2600f, 0f);
        // A steady turn keeps the jet circling near the centre instead of leading the fighters out
        // of the area.
        VirtualJoystickRegion.VJRnormals = new Vector2(0.35f, 0f);
        var fighters = new List<SceneObject>();
        for (int i = 0; i < 4; i++)
        {
            // Low among the ridges, heading across them.
            float angle = i * MathF.PI / 2f;
            var at = new Vector3(MathF.Cos(angle) * 6_000f, 0f, MathF.Sin(angle) * 6_000f);
            at.Y = rig.GroundAt(at) + 250f;
            fighters.Add(rig.Place(Enemies.Fighter, at, heading: i * 90f + 45f));
        }

        float lowest = float.MaxValue, farthest = 0f;
        int attacks = 0;
        double end = Time.GameTime + 300.0;
        while (Time.GameTime < end)
        {
            rig.Frame();
            foreach (SceneObject f in fighters)
            {
                Vector3 p = f.Transform.Position;
                lowest = MathF.Min(lowest, p.Y - rig.GroundAt(p));
                // Height is left out, so the area is an upright cylinder around the origin.
                farthest = MathF.Max(farthest, new Vector2(p.X, p.Z).Length());
                if (f.Get<AirplaneAI>()!.currentState is State_Attacking)
                {
                    // Counts frames spent attacking, summed over the fighters, not separate
                    // attacks.
                    attacks++;
                }
            }
        }

        Assert.True(lowest > 0f, "a fighter went " + -lowest + " m into the ground");
        Assert.True(farthest < AreaRadius, "a fighter strayed " + farthest + " m from the centre");
        Assert.True(attacks > 0, "no fighter ever attacked");
        Assert.All(fighters, f => Assert.True(f.IsAlive));
    }
}
