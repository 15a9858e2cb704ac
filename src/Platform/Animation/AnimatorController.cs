namespace Kestrovar.Platform;

/// <summary>
/// The procedural clips of one kind of animated object: each frame it reads the animator's parameters and poses
/// the object's child transforms, firing clip events through <see cref="Animator.FireEvent"/>.
/// </summary>
public abstract class AnimatorController
{
    /// <summary>Called when the animator is first evaluated, to find the transforms it moves.</summary>
    public abstract object Bind(Animator animator);

    /// <summary>Advances the clips by <paramref name="dt"/> seconds and poses the bound transforms.</summary>
    public abstract void Evaluate(Animator animator, object binding, float dt);
}
