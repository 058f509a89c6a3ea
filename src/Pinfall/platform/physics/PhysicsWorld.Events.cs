namespace Pinfall.Platform;

/// <summary>Delivery of the events a step collected to the components of the objects involved.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Hands the last step's events to the components of both objects, on the main thread.
    /// Handlers may move, hide or release bodies; a handler that throws is logged and the rest still run.</summary>
    internal void DispatchEvents()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            switch (e.Kind)
            {
                case EventKind.Collision:
                    Deliver<ICollisionEnterHandler, Collision>(e.A, new Collision(e.B.Object, e.B, e.Point, e.Speed), static (h, c) => h.OnCollisionEnter(c), "OnCollisionEnter");
                    Deliver<ICollisionEnterHandler, Collision>(e.B, new Collision(e.A.Object, e.A, e.Point, e.Speed), static (h, c) => h.OnCollisionEnter(c), "OnCollisionEnter");
                    break;
                case EventKind.TriggerEnter:
                    Deliver<ITriggerEnterHandler, TriggerContact>(e.A, new TriggerContact(e.B.Object, e.B), static (h, t) => h.OnTriggerEnter(t), "OnTriggerEnter");
                    Deliver<ITriggerEnterHandler, TriggerContact>(e.B, new TriggerContact(e.A.Object, e.A), static (h, t) => h.OnTriggerEnter(t), "OnTriggerEnter");
                    break;
                case EventKind.TriggerExit:
                    Deliver<ITriggerExitHandler, TriggerContact>(e.A, new TriggerContact(e.B.Object, e.B), static (h, t) => h.OnTriggerExit(t), "OnTriggerExit");
                    Deliver<ITriggerExitHandler, TriggerContact>(e.B, new TriggerContact(e.A.Object, e.A), static (h, t) => h.OnTriggerExit(t), "OnTriggerExit");
                    break;
            }
        }

        pending.Clear();
    }

    private void Deliver<THandler, TArg>(RigidBody self, TArg arg, Action<THandler, TArg> call, string what)
        where THandler : class
    {
        // An object hidden by an earlier handler of this batch hears nothing more.
        if (!self.InWorld)
        {
            return;
        }

        var components = self.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not THandler handler || !c.Enabled || c.Destroyed)
            {
                continue;
            }

            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Scene.ReportFault(c, what, e);
            }
        }
    }
}
