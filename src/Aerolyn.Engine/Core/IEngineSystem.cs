namespace Aerolyn.Engine;

/// <summary>
/// A part of the engine that the frame drives: input, physics, audio, drawing. Each is made on first use through
/// <see cref="World.System{T}"/> and called in the order of its making.
/// </summary>
public interface IEngineSystem
{
    /// <summary>At the very start of a frame, before physics.</summary>
    void BeginFrame()
    {
    }

    /// <summary>Inside each physics step, after the components' physics calls.</summary>
    void PhysicsStep(float seconds)
    {
    }

    /// <summary>After the late-frame calls, when the frame's state is final and about to be drawn.</summary>
    void AfterFrame()
    {
    }

    /// <summary>At the end of the frame, after destruction.</summary>
    void EndFrame()
    {
    }

    /// <summary>When the world ends.</summary>
    void Shutdown()
    {
    }
}
