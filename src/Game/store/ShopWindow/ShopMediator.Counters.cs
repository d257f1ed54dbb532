/*
 * Shows the crystal balance and the energy count in the shop, either at once or by animation. A
 * flight creates a sparkle, records it in m_animatedParticles and its tween in m_tweens, and on
 * landing stops the sparkle, updates the counter and destroys the sparkle. Spent crystals end in
 * ScoreAnimation, run as a routine on the window, while arriving energy refreshes its counter
 * directly. StopAndDestroyAllParticles clears the recorded sparkles and the latest counting
 * routine.
 */
namespace Lanternmoor.Game;

/// <summary>The crystal and energy counters: their values, the flights to and from them and their animations.</summary>
public partial class ShopMediator
{
    /// <summary>Seconds the crystal counter takes to count to the balance, however far it is.</summary>
    public const float CrystalCountSeconds = 1f;

    public void UpdateCounters()
    {
        UpdateCrystalCount();
        UpdateEnergyCount();
    }

    /// <summary>
    /// Writes the balance at once; a ScoreAnimation still running on the same label overwrites it
    /// on its next frame.
    /// </summary>
    public void UpdateCrystalCount() =>
        Fmt.SetCount(Vm.m_crystalCount, m_services.Profiles.CurrentProfile.CristalCount);

    public void UpdateEnergyCount()
    {
        var vm = Vm;
        if (vm.EnergyUpdateCountHandler is not { } handler || vm.m_energyFillRect is null || vm.m_energyCount is null || vm.m_infinityEnergySign is null)
        {
            return;
        }

        handler.Initialize(new EnergyCounterModel(vm.m_energyFillRect, vm.m_energyCount, vm.m_infinityEnergySign));
        handler.UpdateEnergyCount();
    }

    public Transform? GetEnergyCounterTransform() => Vm.m_energyCount?.Transform;

    public void PlayShopEnergyCounterAnimation(float startValue, float finishValue)
    {
        // Without a live window nothing runs, and OnEnergyValueChanged is not raised either, since
        // the routine raises it at its end.
        if (Window is { IsDestroyed: false } window)
        {
            window.StartRoutine(EnergyDecreaceAnimation(startValue, finishValue, 1f, m_eventHolder.OnEnergyValueChanged));
        }
    }

    /// <summary>Crystals just spent fly from the counter to <paramref name="endPosition"/>; the counter then counts to the balance.</summary>
    public void FlyingCristals(Vector3 endPosition)
    {
        var vm = Vm;
        if (Window is not { IsDestroyed: false } window || vm.m_crystalCount is not { } counter)
        {
            return;
        }

        if (MakeSparkle(CrystalFlyPath, window.Transform) is not { } sparkle)
        {
            return;
        }

        var from = counter.Transform.Position;
        sparkle.Transform.Position = from;
        sparkle.Play();
        m_animatedParticles.Add(sparkle);
        // The array leads with the destination; the start is the position set above, before the
        // tween is made. The flight runs on unscaled time, whereas the count that follows uses
        // Time.DeltaTime.
        var path = sparkle.Transform.TweenPath([endPosition, from, new Vector3(-1f, 0f, 0f)], 1f, PathType.CubicBezier, 10)
            .SetEase(Ease.Linear).SetUnscaled().OnComplete(() =>
            {
                sparkle.Stop();
                // The window may be destroyed during the flight; the count needs it to host the
                // routine, but the sparkle is destroyed either way.
                if (!window.IsDestroyed)
                {
                    // Counts from the number on the label, not from a stored balance; text that is
                    // not a plain integer starts the count at 0.
                    var start = double.TryParse(counter.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0d;
                    m_flyingCrystalRoutine = window.StartRoutine(ScoreAnimation(counter, start, m_services.Profiles.CurrentProfile.CristalCount));
                }

                DestroySparkle(sparkle);
            });
        m_tweens.Add(path);
    }

    /// <summary>Energy flies from <paramref name="startPosition"/> to the energy counter, which then shows the new count.</summary>
    public void FlyingEnergy(Vector3 startPosition)
    {
        var vm = Vm;
        if (vm.m_energyCount is not { } counter || MakeSparkle(GlobalConst.ENERGY_FLY_PARTICLE_PATH, m_services.UI.Effects ?? Window?.Transform) is not { } sparkle)
        {
            return;
        }

        sparkle.Transform.Position = startPosition;
        sparkle.Play();
        m_animatedParticles.Add(sparkle);
        var path = sparkle.Transform.TweenPath([counter.Transform.Position, startPosition, new Vector3(-1f, 0f, 0f)], ENERGY_PARTICLE_FLY_DURATION, PathType.CubicBezier, 10)
            .SetEase(Ease.Linear).SetUnscaled().SetRecyclable().OnComplete(() =>
            {
                sparkle.Stop();
                UpdateEnergyCount();
                DestroySparkle(sparkle);
            });
        m_tweens.Add(path);
    }

    public void StopAndDestroyAllParticles()
    {
        // Destroys directly and not through DestroySparkle, which would remove items from the
        // collection while it is being enumerated.
        foreach (var sparkle in m_animatedParticles)
        {
            if (!sparkle.IsDestroyed)
            {
                GameObject.Destroy(sparkle.GameObject);
            }
        }

        m_animatedParticles.Clear();
        if (m_flyingCrystalRoutine is { } routine)
        {
            Window?.StopRoutine(routine);
            m_flyingCrystalRoutine = null;
        }
    }

    /// <summary>
    /// Counts <paramref name="field"/> from <paramref name="start"/> to <paramref name="end"/> in
    /// <see cref="CrystalCountSeconds"/>, whatever the gap; a counter already at or past the end shows the end at once.
    /// </summary>
    public static IEnumerator ScoreAnimation(Label field, double start, double end)
    {
        var current = start;
        // From 200 to 500 the speed is 300 a second, so the gap closes in one second; the floor of
        // 1 matters only for gaps smaller than 1.
        var speed = Math.Max(1d, (end - start) / CrystalCountSeconds);
        while (current < end)
        {
            current = Math.Min(end, current + Time.DeltaTime * speed);
            Fmt.SetCount(field, (long)Math.Round(current, MidpointRounding.ToEven));
            if (current >= end)
            {
                break;
            }

            yield return null;
        }

        Fmt.SetCount(field, (long)Math.Round(end, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Eases from 0 to 1 for x between 0 and 1, slow at both ends: 0 gives 0, 0.5 gives 0.5 and 1
    /// gives 1.
    /// </summary>
    public static float Sinus(float x) => (MathF.Cos((MathF.PI * x) - MathF.PI) + 1f) / 2f;

    /// <summary>
    /// Makes three pulses for x between 0 and 1: it is 0 at both ends and peaks at 1 for x = 1/6,
    /// 1/2 and 5/6.
    /// </summary>
    public static float SinusPulsation(float x) => (MathF.Cos((6f * MathF.PI * x) - MathF.PI) + 1f) / 2f;

    private IEnumerator EnergyDecreaceAnimation(float startValue, float finishValue, float duration, Action onFinish)
    {
        var vm = Vm;
        // Divides the bar's width below and is shown after the slash; at least 1, so a maximum of
        // 0 cannot divide by zero.
        var max = Math.Max(1f, m_services.Energy.MaxEnergy);
        var t = 0f;
        while (true)
        {
            if (t > duration)
            {
                onFinish();
                yield break;
            }

            var s = Math.Clamp(Sinus(t / duration), 0f, 1f);
            var value = startValue + ((finishValue - startValue) * s);
            if (vm.m_energyFillRect is { } fill)
            {
                fill.SizeDelta = new Vector2(m_currentEnergyBarWidth * value / max, fill.SizeDelta.Y);
            }

            // At each peak the label grows to 1.3 times its size and the fill's colour and alpha
            // drop to 0.8; at t = duration the pulse is 0 and both are back to normal.
            var p = SinusPulsation(t / duration);
            if (vm.m_energyCount is { } count)
            {
                count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Round(value, MidpointRounding.ToEven), max);
                count.Transform.LocalScale = new Vector3(1f + (0.3f * p));
            }

            if (vm.m_energyFillImage is { } image)
            {
                var c = 1f - (0.2f * p);
                image.Color = new Color(c, c, c, c);
            }

            t += Time.DeltaTime;
            yield return null;
        }
    }

    private ShopFlyingSparkle? MakeSparkle(string path, Transform? parent)
    {
        var go = m_services.World.Templates.Instantiate(path, parent);
        if (go?.GetComponent<ShopFlyingSparkle>() is { } sparkle)
        {
            return sparkle;
        }

        // An instance without the component is useless to the callers, so it is destroyed here;
        // they take the null as a sign to skip the flight.
        if (go is not null)
        {
            GameObject.Destroy(go);
        }

        return null;
    }

    private void DestroySparkle(ShopFlyingSparkle sparkle)
    {
        m_animatedParticles.Remove(sparkle);
        if (!sparkle.IsDestroyed)
        {
            GameObject.Destroy(sparkle.GameObject);
        }
    }
}
