using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Frontend.Catalogue;

/// <summary>
/// A campaign's spots on the globe: the container with one record per mission at its latitude and longitude,
/// and the spot itself, a marker disc that faces the camera, with a glowing ring for the focused one and, for the
/// globe view, a pop-up card with the mission's name, reward and type and a select button.
/// </summary>
public static class SpotTemplates
{
    private const float MarkerSize = 0.05f;
    private const float DialogOpenSeconds = 0.25f;
    private const float DialogShutScale = 0.2f;

    // The card is a quarter of the globe's radius high, readable at the map's distance, and stands clear to the
    // marker's right and in front of it (in marker sizes), off the globe's halo.
    private const float DialogScale = 3f;
    private static readonly Vector3 DialogOffset = new(9f, 2f, -1.2f);

    // What lies on the card stands this far in front of it, in the card's depth units (a twentieth of a metre of
    // the globe each), clear of it in the depth test.
    private const float CardLift = 0.2f;
    private const int BadgeSize = 64;

    // Beside the card's picture the name line holds about this many characters; a longer name (French, Spanish,
    // German, Russian) wraps onto a second line.
    private const int NameLineCharacters = 16;

    private static readonly Lazy<Mesh> Disc = new(() => DiscMesh(24));
    private static readonly Lazy<Mesh> RingMesh = new(() => RingShape(32));
    private static readonly Lazy<Mesh> Quad = new(QuadMesh);
    private static readonly Lazy<Material> Open = new(() => Marker("spot open", new Color(1f, 0.66f, 0.17f)));
    private static readonly Lazy<Material> Locked = new(() => Marker("spot locked", new Color(0.45f, 0.5f, 0.56f)));
    private static readonly Lazy<Material> Checked = new(() => Marker("spot checked", new Color(0.3f, 0.86f, 0.6f)));
    private static readonly Lazy<Material> Free = new(() => Marker("spot extra", new Color(0.55f, 0.85f, 1f)));
    private static readonly Lazy<Material> Pulse = new(() => new Material("spot focus")
    {
        Color = new Color(1f, 0.75f, 0.3f, 0.9f), Blend = BlendMode.Additive, Lighting = Lighting.Unlit, UseVertexColors = false,
        DoubleSided = true, WritesDepth = false,
    });

    private static readonly Lazy<Texture2D?[]> Badges = new(() => [.. Enumerable.Range(0, 5).Select(Badge)]);

    /// <summary>The rank badge as a sprite, for the mission cards.</summary>
    public static Sprite BadgeSprite(int rank) => Sprite.Of(Badges.Value[rank]!, "Badge " + rank);

    /// <summary>The campaign's container: one record per mission, in the campaign's order, at its place.</summary>
    public static Template Container(CampaignPlan plan, IReadOnlyList<Mission> missions)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(missions);
        Template spot = Spot();
        return new Template("Spots/" + plan.Name, () =>
        {
            var root = new SceneObject("Spots " + plan.Name);
            var records = new List<MInfo>(plan.Spots.Count);
            for (int i = 0; i < plan.Spots.Count; i++)
            {
                SpotPlan place = plan.Spots[i];
                var anchor = new SceneObject("Place " + place.MissionId, root.Transform);
                anchor.Transform.LocalPosition = GlobeModel.Point(place.Latitude, place.Longitude, 0.004f);
                records.Add(new MInfo
                {
                    transform = anchor.Transform,
                    mission = missions[i],
                    commingSoon = place.ComingSoon,
                    optionalMission = place.Optional,
                    targetScrnPos = new Vector3(50, 45, 0),
                });
            }

            root.Add(new MInfoContainer { missionInfos = records, mInfoTemplate = spot });
            AlertExtraMissions(root, missions);
            return root;
        });
    }

    /// <summary>
    /// Opening a campaign with an extra mission, once the mission just before it is won but the extra one is not yet
    /// open (it wants the top rank in every mission before it), tells the player so, once a run. When a win has
    /// opened it, the new-content notice has already announced it and recorded it in the profile, and this stays
    /// quiet.
    /// </summary>
    private static void AlertExtraMissions(SceneObject root, IReadOnlyList<Mission> missions)
    {
        foreach (Mission mission in missions)
        {
            if (mission.extraMission && mission.PreRequisite is [.., int last])
            {
                root.Add(new AlertExtraContent { checkAfterThisMission = last, extraMissionID = mission.missionID });
            }
        }
    }

    /// <summary>One spot: the marker, its focus ring, and the pop-up card of the globe view.</summary>
    public static Template Spot() => new("Spot", () =>
    {
        var root = new SceneObject("Spot");
        // The face carries the spot's size, so that the marker's own scale is the dot scale the spot sets.
        var face = new SceneObject("Face", root.Transform);
        face.Transform.LocalScale = new Vector3(MarkerSize, MarkerSize, MarkerSize);
        face.Add(new LookAtTarget());
        // The face points at the camera; what it carries is turned about, so that the camera sees its front: the
        // card's texts read the right way round and the buttons' corners keep left and right on the screen.
        var front = new SceneObject("Front", face.Transform);
        front.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var marker = new SceneObject("Marker", front.Transform);
        MeshRenderer markerRenderer = marker.Add(new MeshRenderer { mesh = Disc.Value, materials = [Open.Value], castsShadow = false });
        var pulse = new SceneObject("Focus", front.Transform);
        pulse.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1.9f);
        pulse.Add(new MeshRenderer { mesh = RingMesh.Value, materials = [Pulse.Value], castsShadow = false });
        pulse.Add(new SimpleRotate { speed = 90f, direction = Vector3.UnitZ });

        var newLabel = new SceneObject("New", front.Transform);
        newLabel.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        newLabel.Add(new Text3D { text = Localization.GlobalStr("MENU_NEW").ToUpperInvariant(), lineHeight = 0.6f, color = new Color(1f, 0.66f, 0.17f) });
        newLabel.SetActive(false);

        (SceneObject dialog, L8nTextMeshWrapped name, Text3D reward, Text3D type, Text3D select, Text3D progress, MeshRenderer thumb, Button3D selectButton) =
            Dialog(front.Transform);
        Button3D markerButton = Corners(marker.Transform, "Marker", 0.6f);
        markerButton.visibilityRenderer = markerRenderer;
        root.Add(new HideWhenInvisible { watched = markerRenderer });
        root.Add(new MissionInfo
        {
            mapSpot = markerButton,
            selectMissison = selectButton,
            dialog = dialog,
            pulsingObj = pulse,
            newMissionLabel = newLabel,
            missionName = name,
            missionReward = reward,
            missionType = type,
            selectTxt = select,
            progressTxt = progress,
            thumb = thumb,
            renderHide = root.Get<HideWhenInvisible>(),
            lockedMaterial = Locked.Value,
            checkedMaterial = Checked.Value,
            freeMaterial = Free.Value,
            badgesTextures = Badges.Value,
            spotRend = markerRenderer,
        });
        return root;
    });

    private static (SceneObject, L8nTextMeshWrapped, Text3D, Text3D, Text3D, Text3D, MeshRenderer, Button3D) Dialog(Transform face)
    {
        var dialog = new SceneObject("Dialog", face);
        // The card is sized in metres of the globe, beside the marker; its opening and closing clips scale it from
        // and to a fifth of that.
        var open = new Vector3(DialogScale / MarkerSize, DialogScale / MarkerSize, 1f);
        var shut = new Vector3(open.X * DialogShutScale, open.Y * DialogShutScale, 1f);
        dialog.Transform.LocalScale = open;
        dialog.Transform.LocalPosition = DialogOffset;
        var back = new SceneObject("Card", dialog.Transform);
        back.Transform.LocalScale = new Vector3(0.26f, 0.17f, 1f);
        // An opaque card: its texts, drawn after it, need no sorting against it.
        back.Add(new MeshRenderer { mesh = Quad.Value, materials = [Marker("spot card", new Color(0.06f, 0.09f, 0.14f))], castsShadow = false });
        var thumbObj = new SceneObject("Thumbnail", dialog.Transform);
        thumbObj.Transform.LocalPosition = new Vector3(-0.085f, 0.03f, -CardLift);
        thumbObj.Transform.LocalScale = new Vector3(0.07f, 0.07f, 1f);
        MeshRenderer thumb = thumbObj.Add(new MeshRenderer { mesh = Quad.Value, materials = [ArtMaterials.Unlit], castsShadow = false });
        Text3D Line(string name, float y, float size, Color colour, float x = 0.02f)
        {
            var obj = new SceneObject(name, dialog.Transform);
            obj.Transform.LocalPosition = new Vector3(x, y, -2f * CardLift);
            return obj.Add(new Text3D { lineHeight = size, color = colour, anchor = TextAnchor.MiddleCenter });
        }

        // The name is centred in the room right of the picture.
        Text3D titleText = Line("Name", 0.06f, 0.018f, Color.White, x: 0.04f);
        L8nTextMeshWrapped title = titleText.Object.Add(new L8nTextMeshWrapped { textMesh = titleText, wrapWidth = NameLineCharacters, useTextScale = true });
        Text3D reward = Line("Reward", 0.03f, 0.013f, new Color(1f, 0.66f, 0.17f));
        Text3D type = Line("Type", 0.005f, 0.013f, new Color(0.75f, 0.82f, 0.9f));
        Text3D progress = Line("Progress", -0.02f, 0.013f, new Color(0.75f, 0.82f, 0.9f));
        var button = new SceneObject("Select", dialog.Transform);
        button.Transform.LocalPosition = new Vector3(0.02f, -0.055f, -CardLift);
        button.Transform.LocalScale = new Vector3(0.12f, 0.035f, 1f);
        button.Add(new MeshRenderer { mesh = Quad.Value, materials = [Open.Value], castsShadow = false });
        Text3D select = Line("SelectText", -0.055f, 0.014f, new Color(0.09f, 0.06f, 0.02f));
        Button3D selectButton = Corners(button.Transform, "Select", 0.5f);
        var clips = dialog.Add(new ClipPlayer());
        clips.AddClip(new Clip("showOut").Vector("", PoseChannel.Scale, (0f, shut), (DialogOpenSeconds, open)));
        clips.AddClip(new Clip("showIn").Vector("", PoseChannel.Scale, (0f, open), (DialogOpenSeconds, shut)));
        return (dialog, title, reward, type, select, progress, thumb, selectButton);
    }

    /// <summary>A 3D button over a square of half-side h (in its parent's units) with its two corners.</summary>
    private static Button3D Corners(Transform parent, string name, float h)
    {
        var upperLeft = new SceneObject(name + " corner 00", parent);
        upperLeft.Transform.LocalPosition = new Vector3(-h, h, 0);
        var lowerRight = new SceneObject(name + " corner 11", parent);
        lowerRight.Transform.LocalPosition = new Vector3(h, -h, 0);
        return parent.Object.Add(new Button3D { c00 = upperLeft.Transform, c11 = lowerRight.Transform });
    }

    private static Material Marker(string name, Color colour, bool blended = false) => new(name)
    {
        Color = colour, Lighting = Lighting.Unlit, UseVertexColors = false, DoubleSided = true,
        Blend = blended ? BlendMode.Blended : BlendMode.Opaque,
    };

    private static Texture2D Badge(int rank)
    {
        Color[] tint = [new(0.55f, 0.42f, 0.3f), new(0.62f, 0.64f, 0.68f), new(0.95f, 0.76f, 0.3f), new(0.55f, 0.85f, 1f), new(1f, 0.66f, 0.17f)];
        return TextureKit.Paint("Badge " + rank, BadgeSize, BadgeSize, (u, v) =>
        {
            float disc = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.46f, 0.03f);
            float ring = TextureKit.Ring(u, v, 0.5f, 0.5f, 0.38f, 0.05f, 0.02f);
            float pips = 0f;
            for (int i = 0; i <= rank; i++)
            {
                float a = (i - rank * 0.5f) * 0.16f;
                pips = MathF.Max(pips, TextureKit.Disc(u, v, 0.5f + a, 0.5f, 0.055f, 0.02f));
            }

            Color c = TextureKit.Over(new Color(0f, 0f, 0f, 0f), tint[rank], disc);
            c = TextureKit.Over(c, Color.White, ring * 0.8f);
            return TextureKit.Over(c, new Color(0.09f, 0.06f, 0.02f, 1f), pips);
        }, repeat: false);
    }

    private static Mesh DiscMesh(int segments)
    {
        var positions = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        var indices = new int[segments * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            positions[i + 1] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            uvs[i + 1] = new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f);
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = (i + 1) % segments + 1;
        }

        var mesh = new Mesh("spot disc");
        mesh.Set(positions, null, null, uvs, indices);
        mesh.ComputeNormals();
        return mesh;
    }

    private static Mesh RingShape(int segments)
    {
        var positions = new Vector3[segments * 2];
        var indices = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            (float s, float c) = MathF.SinCos(a);
            positions[i * 2] = new Vector3(c, s, 0f);
            positions[i * 2 + 1] = new Vector3(c * 0.78f, s * 0.78f, 0f);
            int n = (i + 1) % segments;
            int[] quad = [i * 2, n * 2, n * 2 + 1, i * 2, n * 2 + 1, i * 2 + 1];
            quad.CopyTo(indices, i * 6);
        }

        var mesh = new Mesh("spot ring");
        mesh.Set(positions, null, null, null, indices);
        mesh.ComputeNormals();
        return mesh;
    }

    private static Mesh QuadMesh()
    {
        var mesh = new Mesh("spot quad");
        mesh.Set([new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)], null, null,
            // The thumbnails are stored top row first, so the picture's top is v = 0.
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], [0, 2, 1, 0, 3, 2]);
        mesh.ComputeNormals();
        return mesh;
    }
}
