using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Aerolyn.Engine.Physics;

/// <summary>Collects the tree's candidates into a list that is kept between queries, so a query allocates nothing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    public List<ColliderProxy> Found;

    public readonly void Add(in IDynamicTreeProxy item)
    {
        if (item is ColliderProxy proxy)
        {
            Found.Add(proxy);
        }
    }
}
