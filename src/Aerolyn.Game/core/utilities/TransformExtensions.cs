namespace Aerolyn.Game.Core;

public static class TransformExtensions
{
    /// <summary>Destroys every direct child's object; the engine removes them at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        IReadOnlyList<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject.Destroy(children[i].Object);
        }
    }
}
