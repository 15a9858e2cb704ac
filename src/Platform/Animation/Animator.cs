namespace Kestrovar.Platform;

/// <summary>
/// Bool and trigger parameters driving an <see cref="AnimatorController"/>. A disabled animator holds its pose.
/// Evaluated once per frame after coroutines and before LateUpdate.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly HashSet<string> triggers = new();
    private object? binding;

    public AnimatorController? controller { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>Seconds the current state has run; controllers keep their own state in their binding.</summary>
    public float StateTime { get; set; }

    public string State { get; set; } = "Idle";

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>True once for a set trigger: reading it consumes it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Sends the event's name to every behaviour of this object, as a clip event does.</summary>
    public void FireEvent(string methodName) => gameObject.SendMessage(methodName);

    internal void Evaluate(float dt)
    {
        if (controller is null || !isActiveAndEnabled)
            return;
        binding ??= controller.Bind(this);
        controller.Evaluate(this, binding, dt * speed);
    }

    internal override void OnAttached(Engine engine) => engine.Animators.Add(this);

    internal override void OnDetached(Engine engine) => engine.Animators.Remove(this);
}
