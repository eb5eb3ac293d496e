using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>A generated airplane: the airframe with its moving parts and markers, and its landing gear apart.</summary>
public sealed record JetModel(JetDesign Design, ModelData Airframe, ModelData LandingGear)
{
    public int TriangleCount => Airframe.TriangleCount;
}
