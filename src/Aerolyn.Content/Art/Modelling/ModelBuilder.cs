namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// Turns <see cref="ModelData"/> into a tree of scene objects: one object per part, named as the part, with a
/// <see cref="MeshRenderer"/> where the part has a mesh and a <see cref="ClipPlayer"/> where clips play.
/// </summary>
public static class ModelBuilder
{
    /// <summary>Builds the model under a parent (or at the scene's root); returns the root object.</summary>
    public static SceneObject Build(ModelData model, Transform? parent = null, string? rootName = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        var root = new SceneObject(rootName ?? model.Name, parent);
        BuildInto(model, root);
        return root;
    }

    /// <summary>Builds the model's parts under an existing object, which stands for the model's root.</summary>
    public static Dictionary<string, SceneObject> BuildInto(ModelData model, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(root);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (ModelPart part in model.Parts)
        {
            Transform parentTransform = part.Parent is null ? root.Transform : objects[part.Parent].Transform;
            var obj = new SceneObject(part.Name, parentTransform);
            obj.Transform.SetLocalPose(part.LocalPosition, part.LocalRotation);
            obj.Transform.LocalScale = part.LocalScale;
            if (part.Mesh is not null)
            {
                obj.Add(new MeshRenderer { mesh = part.Mesh, materials = [part.Material ?? ArtMaterials.Lit] });
            }

            objects[part.Name] = obj;
        }

        var players = new Dictionary<SceneObject, ClipPlayer>();
        foreach (Clip clip in model.Clips)
        {
            string? at = model.PlayerOf(clip);
            SceneObject holder = at is null ? root : objects[at];
            if (!players.TryGetValue(holder, out ClipPlayer? player))
            {
                player = holder.Add(new ClipPlayer());
                players[holder] = player;
            }

            if (!player.Has(clip.Name))
            {
                player.AddClip(clip);
            }
        }

        // Parts that start switched off go off last, so that their components were created first.
        foreach (ModelPart part in model.Parts)
        {
            if (!part.Active)
            {
                objects[part.Name].SetActive(false);
            }
        }

        return objects;
    }
}
