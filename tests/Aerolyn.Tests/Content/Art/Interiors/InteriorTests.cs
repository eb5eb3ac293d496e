/*
 * Plays the clips of the hangar, the briefing room and the showcase stage, and checks where things
 * end up; the cockpit is checked as plain model data. The clip tests share one pattern: build the
 * scene in an EngineFixture, start a clip, advance slightly past its length, then read the
 * transform. Clips build on one another's end poses, so the order of the plays within a test
 * matters.
 */
using Aerolyn.Content.Art.Interiors;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Tests.Content.Art.Interiors;

public sealed class InteriorTests
{
    [Fact]
    public void The_lift_takes_the_airplane_down_its_shaft_and_up_again_and_the_spot_rolls_out_and_climbs()
    {
        using var fx = new EngineFixture();
        SceneObject hangar = ModelBuilder.Build(HangarInterior.Build());
        Transform lift = hangar.Transform.FindDeep(HangarInterior.Lift)!;
        Transform spot = hangar.Transform.FindDeep(HangarInterior.PlaneSpot)!;
        // The airplane's spot is a child of the lift, so moving the lift carries the airplane with
        // it.
        Assert.Same(lift, spot.Parent);
        ClipPlayer elevator = lift.Object.Get<ClipPlayer>()!;

        elevator.Play(HangarInterior.DownClip);
        fx.Advance(elevator[HangarInterior.DownClip]!.Length + 0.1);
        // The hangar stands at the origin, so the spot's world height can be compared with the
        // shaft depth directly.
        Assert.Equal(-HangarInterior.ShaftDepth, spot.Position.Y, 2);
        Assert.False(elevator.IsPlaying);
        elevator.Play(HangarInterior.UpClip);
        fx.Advance(0.3);
        Assert.True(elevator.IsPlayingClip(HangarInterior.UpClip));
        // With the 0.3 seconds above, this ends 0.3 seconds after the clip does, when the lift is
        // level with the floor again.
        fx.Advance(elevator[HangarInterior.UpClip]!.Length);
        Assert.Equal(0f, spot.Position.Y, 2);

        // Taking off uses the spot's own player, not the lift's, and starts from the raised
        // position.
        ClipPlayer takeOff = spot.Object.Get<ClipPlayer>()!;
        takeOff.Play(HangarInterior.TakeOffClip);
        fx.Advance(takeOff[HangarInterior.TakeOffClip]!.Length + 0.1);
        Assert.True(spot.Position.Z > HangarInterior.Front + 100f, "the airplane leaves through the door");
        Assert.True(spot.Position.Y > 10f && spot.Forward.Y > 0.1f, "and climbs away nose up");
    }

    [Fact]
    public void The_briefing_camera_moves_from_the_door_to_the_seat_then_out_to_the_airplane()
    {
        using var fx = new EngineFixture();
        SceneObject hangar = ModelBuilder.Build(HangarInterior.Build());
        Transform seat = hangar.Transform.FindDeep(BriefingRoom.Seat)!;
        Transform screen = hangar.Transform.FindDeep(BriefingRoom.Screen)!;
        // The camera is a child of the hangar, the frame its clips are tried in here, while the
        // checks below compare world positions.
        var eye = new SceneObject("BriefingCamera", hangar.Transform);
        ClipPlayer moves = eye.Add(new ClipPlayer());
        foreach (Clip clip in BriefingRoom.CameraClips())
        {
            moves.AddClip(clip);
        }

        Assert.True(moves.Has(BriefingRoom.InClip) && moves.Has(BriefingRoom.OutClip) && moves.Has(BriefingRoom.FlybyClip));
        // The pull-back may be longer than OutSeconds but not shorter, or the camera would come to
        // rest while the briefing still waits; 1e-3 covers rounding.
        Assert.True(moves[BriefingRoom.OutClip]!.Length >= BriefingRoom.OutSeconds - 1e-3f, "the pull-back lasts as long as the briefing waits");

        moves.Play(BriefingRoom.InClip);
        fx.Advance(moves[BriefingRoom.InClip]!.Length + 0.1);
        Assert.True(Vector3.Distance(seat.Position, eye.Transform.Position) < 0.05f);
        Vector3 toScreen = Vector3.Normalize(screen.Object.Get<MeshRenderer>()!.WorldBounds.Center - eye.Transform.Position);
        // A dot product above 0.98 allows about 11 degrees between the view and the centre of the
        // screen.
        Assert.True(Vector3.Dot(eye.Transform.Forward, toScreen) > 0.98f, "seated facing the screen");

        moves.Play(BriefingRoom.FlybyClip);
        fx.Advance(moves[BriefingRoom.FlybyClip]!.Length + 0.1);
        // The fly-by has to finish at the store's viewpoint, facing within about 3 degrees of the
        // store's rotation, so that the next view can take over without a visible cut.
        Assert.True(Vector3.Distance(HangarInterior.StoreEye, eye.Transform.Position) < 0.05f);
        Assert.True(Vector3.Dot(eye.Transform.Forward, Vector3.Transform(Vector3.UnitZ, HangarInterior.StoreRotation)) > 0.999f);
    }

    [Fact]
    public void A_new_airplane_swoops_in_to_its_rest_pose_and_sways_there()
    {
        using var fx = new EngineFixture();
        var stage = new SceneObject("Stage");
        var rest = new Vector3(2f, 1f, 30f);
        stage.Transform.LocalPosition = rest;
        ClipPlayer player = stage.Add(new ClipPlayer());
        // The clips are made for a given rest position and rotation, so they must get the same
        // rest as the stage.
        foreach (Clip clip in ShowcaseStage.Clips(rest, new Vector3(0f, 150f, 0f)))
        {
            player.AddClip(clip);
        }

        player.Play(ShowcaseStage.ArriveClip);
        // One frame is enough to apply the start of the clip, which lies more than 20 m away.
        fx.Frame();
        Assert.True(Vector3.Distance(rest, stage.Transform.LocalPosition) > 20f, "it starts far off");
        fx.Advance(ShowcaseStage.ArriveSeconds + 0.1);
        Assert.True(Vector3.Distance(rest, stage.Transform.LocalPosition) < 0.01f);
        player.Play(ShowcaseStage.IdleClip);
        // Stopping a quarter past the third period avoids sampling at a multiple of IdleSeconds,
        // where a sway could be back at its start. Still playing after that long also shows that
        // the clip repeats.
        fx.Advance(ShowcaseStage.IdleSeconds * 3.25);
        Assert.True(player.IsPlayingClip(ShowcaseStage.IdleClip));
        Assert.InRange(Vector3.Distance(rest, stage.Transform.LocalPosition), 0.05f, 0.3f);
    }

    [Fact]
    public void The_cockpit_lies_round_the_pilots_eye_with_its_instruments_facing_it()
    {
        ModelData cockpit = CockpitModel.Build();
        // The eye is the model's origin, so a part's position is also its direction from the
        // pilot.
        Assert.Equal(Vector3.Zero, cockpit.Get(CockpitModel.PilotEye).LocalPosition);
        foreach (ModelPart part in cockpit.Parts.Where(p => p.Parent == CockpitModel.Panel && p.Mesh is not null))
        {
            Matrix4x4 m = cockpit.ModelMatrix(part);
            Vector3 centre = Vector3.Transform(Vector3.Zero, m), facing = Vector3.TransformNormal(part.Mesh!.Normals[0], m);
            Assert.True(centre.Z > 0.5f && centre.Y < 0f, part.Name + " sits ahead and below the eye");
            // The vector -centre runs from the instrument back to the eye, and 0.7 lets the panel
            // tilt about 45 degrees away from it.
            Assert.True(Vector3.Dot(facing, Vector3.Normalize(-centre)) > 0.7f, part.Name + " faces the pilot");
        }

        Assert.InRange(cockpit.TriangleCount, 100, 4000);
    }
}
