/*
 * Hands out authored arrays as single numbers or a vector, with 0 standing in for missing entries.
 */
namespace Aerolyn.Game.Core;

/// <summary>Authored numbers that scene pieces read.</summary>
public sealed class VarHolder : Component
{
    public int[] intVal = [];
    public float[] floatVal = [];

    public int getSingleInt() => intVal.Length > 0 ? intVal[0] : 0;

    public float getSingleFloat() => floatVal.Length > 0 ? floatVal[0] : 0f;

    /// <summary>
    /// Short arrays are padded: {2, 5} gives (2, 5, 0).
    /// </summary>
    public Vector3 getFloatAsVector3() => new(
        floatVal.Length > 0 ? floatVal[0] : 0f,
        floatVal.Length > 1 ? floatVal[1] : 0f,
        floatVal.Length > 2 ? floatVal[2] : 0f);
}
