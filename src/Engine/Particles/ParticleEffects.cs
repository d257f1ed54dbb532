namespace Lanternmoor.Engine.Particles;

/// <summary>
/// Effects made from object templates: the copy is placed, every emitter in it plays, and the whole
/// object is destroyed once all of them have finished (an endlessly looping emitter keeps it alive
/// until someone stops it).
/// </summary>
public static class ParticleEffects
{
    public static GameObject? Spawn(string templatePath, Vector3 worldPosition, Transform? parent = null)
    {
        var go = World.Current.Templates.Instantiate(templatePath, parent);
        if (go is null)
        {
            return null;
        }

        go.Transform.Position = worldPosition;
        Attach(go);
        return go;
    }

    /// <summary>Plays every emitter of an existing object and destroys the object when they are done.</summary>
    public static void Attach(GameObject effect)
    {
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>())
        {
            system.Play();
        }

        if (effect.GetComponent<EffectLifetime>() is null)
        {
            effect.AddComponent<EffectLifetime>();
        }
    }

    /// <summary>Destroys its object when no emitter below it is alive any more.</summary>
    private sealed class EffectLifetime : Component
    {
        private List<ParticleSystem>? m_systems;

        protected override void LateUpdate()
        {
            m_systems ??= GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
            foreach (var system in m_systems)
            {
                if (system.IsAlive)
                {
                    return;
                }
            }

            Destroy(GameObject);
        }
    }
}
