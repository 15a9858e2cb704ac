namespace Kestrovar.Platform;

internal enum PhysicsMessage : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionStay,
    CollisionExit,
    TriggerEnter2D,
}

/// <summary>
/// Hands a physics event to one side of a pair: every awake, active and enabled behaviour on the collider's object
/// and, when the collider belongs to a rigidbody on another object, on that object too.
/// </summary>
internal static class PhysicsMessages
{
    public static void Send(Component self, Component? body, PhysicsMessage message, Component other)
    {
        var own = self.gameObject;
        SendTo(own, message, other);
        if (body is not null && !ReferenceEquals(body.gameObject, own))
            SendTo(body.gameObject, message, other);
    }

    private static void SendTo(GameObject target, PhysicsMessage message, Component other)
    {
        var components = target.Components;
        // By index against the live count: a callback may add components, which then wait for the next event.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour { awoken: true, isActiveAndEnabled: true } behaviour)
                Deliver(behaviour, message, other);
        }
    }

    private static void Deliver(MonoBehaviour behaviour, PhysicsMessage message, Component other)
    {
        switch (message)
        {
            case PhysicsMessage.TriggerEnter:
                behaviour.OnTriggerEnter((Collider)other);
                break;
            case PhysicsMessage.TriggerStay:
                behaviour.OnTriggerStay((Collider)other);
                break;
            case PhysicsMessage.TriggerExit:
                behaviour.OnTriggerExit((Collider)other);
                break;
            case PhysicsMessage.CollisionStay:
                behaviour.OnCollisionStay(((Collider)other).AsContact);
                break;
            case PhysicsMessage.CollisionExit:
                behaviour.OnCollisionExit(((Collider)other).AsContact);
                break;
            case PhysicsMessage.TriggerEnter2D:
                behaviour.OnTriggerEnter2D((Collider2D)other);
                break;
        }
    }
}
