namespace Orbfall.Engine;

/// <summary>A component that is called after the frame's pointer events and before its sequences.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A component that is called right after the frame's tweens.</summary>
public interface IAnimated
{
    void Animate();
}

/// <summary>A component that moves its content once everything else has been animated.</summary>
public interface IScrolling
{
    void Scroll();
}

/// <summary>A component that is called last in the frame, when everything has moved.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
