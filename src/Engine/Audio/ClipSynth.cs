/*
 * Make turns a resource path into an AudioClip whose length is fixed at once, while its samples
 * come from a closure the clip runs on first use. Music paths lead to MusicBed; for others
 * FamilyOf picks a family, which sets both the duration and the formula used in Sound. The path's
 * hash is the one seed for pitch, noise, chords and beat, and nothing is kept between calls.
 */
namespace Lanternmoor.Engine.Audio;

/// <summary>
/// Makes every clip the game asks for out of a few families: ticks for clicks, blips for hovers,
/// chimes for stars and rewards, noise bursts for explosions, whooshes for moving cards, a rising pair
/// for purchases, and looping music beds. The family comes from words in the name; the pitch and the
/// small variations come from a hash of the name, so a name always sounds the same.
/// </summary>
internal static class ClipSynth
{
    public const int SampleRate = 22050;
    public const float MusicSeconds = 48f;

    private static readonly float[] s_chimeRatios = { 1f, 1.25f, 1.5f, 2f };

    /// <summary>
    /// Order decides, since the first family with a word anywhere in the path wins, folders
    /// included: "sounds/levelcomplete/card landing" is a Chime through "complete", before "card"
    /// is tried.
    /// </summary>
    private static readonly (string[] Words, Family Family)[] s_families =
    {
        (new[] { "click", "press", "check", "tap", "btn", "klik", "handle", "galochka" }, Family.Tick),
        (new[] { "enter", "point", "over" }, Family.Blip),
        (new[] { "star", "chime", "magic", "complete", "win", "garland", "rainbow", "sobrali", "puzzle", "reward", "pair", "activate", "crown", "success" }, Family.Chime),
        (new[] { "bomb", "explo", "vzryv", "boom", "brake", "destroy", "laser" }, Family.Burst),
        (new[] { "buy", "purchase" }, Family.Rising),
        (new[] { "card", "swap", "move", "fall", "scroll", "landing", "stand", "swish", "leaves", "heap", "switch" }, Family.Whoosh),
    };

    private enum Family
    {
        Tick,
        Blip,
        Chime,
        Burst,
        Rising,
        Whoosh,
        Tone,
    }

    public static AudioClip Make(string path)
    {
        var music = path.StartsWith(AudioClipLibrary.MusicRoot, StringComparison.Ordinal);
        var seed = Hash(path);
        if (music)
        {
            // 48 s at 22050 samples per second makes 1,058,400 samples. MusicBed works out the
            // same count from the same constants, and the two must agree.
            return new AudioClip(path, SampleRate, (int)(MusicSeconds * SampleRate), () => MusicBed(seed));
        }

        var family = FamilyOf(path.ToLowerInvariant());
        var seconds = family switch
        {
            Family.Tick => 0.08f,
            Family.Blip => 0.12f,
            Family.Chime => 0.9f,
            Family.Burst => 0.7f,
            Family.Rising => 0.4f,
            Family.Whoosh => 0.35f,
            _ => 0.3f,
        };
        // The cast drops the fraction: 0.35 s is 7717.5 samples and becomes 7717. The closure
        // captures this count, so the array matches the length the clip reports.
        var count = (int)(seconds * SampleRate);
        return new AudioClip(path, SampleRate, count, () => Sound(family, seed, count));
    }

    private static Family FamilyOf(string lower)
    {
        foreach (var (words, family) in s_families)
        {
            foreach (var w in words)
            {
                if (lower.Contains(w, StringComparison.Ordinal))
                {
                    return family;
                }
            }
        }

        return Family.Tone;
    }

    private static float[] Sound(Family family, uint seed, int count)
    {
        var s = new float[count];
        var rng = new Random((int)seed);
        // Picks one of twelve semitone steps, from 330 Hz at remainder 0 to about 623 Hz at 11.
        var basePitch = 330f * MathF.Pow(2f, (seed % 12) / 12f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var u = (float)i / count;
            float v;
            switch (family)
            {
                case Family.Tick:
                    // Both parts die away within the 0.08 s; the slower one is down to exp(-4.8),
                    // under 1 %, so the clip does not end on a jump.
                    v = (float)(rng.NextDouble() * 2 - 1) * 0.4f * MathF.Exp(-t * 90f) + Sine(basePitch * 6f, t) * 0.4f * MathF.Exp(-t * 60f);
                    break;
                case Family.Blip:
                    v = Sine(basePitch * 3f * (1f + u * 0.3f), t) * 0.35f * Envelope(u, 0.05f);
                    break;
                case Family.Chime:
                    {
                        // A major arpeggio: each note rings in a quarter of the clip later than the last.
                        v = 0f;
                        var ratios = s_chimeRatios;
                        for (var n = 0; n < ratios.Length; n++)
                        {
                            // Notes start at 0, 0.12, 0.24 and 0.36 s and ring on over each other
                            // until the clip ends.
                            var start = n * 0.12f;
                            if (t >= start)
                            {
                                var local = t - start;
                                v += (Sine(basePitch * 2f * ratios[n], local) + 0.3f * Sine(basePitch * 4f * ratios[n], local)) * MathF.Exp(-local * 4f) * 0.18f;
                            }
                        }

                        break;
                    }

                case Family.Burst:
                    {
                        var noise = (float)(rng.NextDouble() * 2 - 1);
                        v = noise * MathF.Exp(-t * 6f) * 0.6f + Sine(55f + 40f * MathF.Exp(-t * 8f), t) * MathF.Exp(-t * 5f) * 0.5f;
                        break;
                    }

                case Family.Rising:
                    // The pitch jumps by a fifth at 0.15 s, from twice to three times the base.
                    v = Sine(basePitch * (t < 0.15f ? 2f : 3f), t) * 0.35f * Envelope(u, 0.04f);
                    break;
                case Family.Whoosh:
                    {
                        var noise = (float)(rng.NextDouble() * 2 - 1);
                        // The sine arch is zero at the start and fades out at the end, while the
                        // last factor grows from 0.4 to 1 and pushes the loudest point past the
                        // middle.
                        v = noise * 0.3f * MathF.Sin(MathF.PI * u) * (0.4f + 0.6f * u);
                        break;
                    }

                default:
                    v = Sine(basePitch * 2f, t) * 0.3f * Envelope(u, 0.1f);
                    break;
            }

            // Needed for the -1..1 range GetSamples promises: the two Burst parts can add up to
            // 1.1.
            s[i] = Math.Clamp(v, -1f, 1f);
        }

        if (family is Family.Whoosh or Family.Burst)
        {
            // Runs after the loop because each output depends on the one before. The smaller
            // factor makes a Burst duller than a Whoosh.
            LowPass(s, family == Family.Burst ? 0.15f : 0.3f);
        }

        return s;
    }

    /// <summary>Four chords of soft pads with a slow pulse; the last chord leads back into the first, so it loops.</summary>
    private static float[] MusicBed(uint seed)
    {
        var count = (int)(MusicSeconds * SampleRate);
        var s = new float[count];
        var root = 110f * MathF.Pow(2f, (seed % 7) / 12f);
        // Semitones above the root, one per chord; with four chords each lasts 12 s.
        int[][] progressions =
        {
            new[] { 0, 5, 7, 3 },
            new[] { 0, 8, 3, 10 },
            new[] { 0, 9, 5, 7 },
        };
        var steps = progressions[seed % (uint)progressions.Length];
        var chordSeconds = MusicSeconds / steps.Length;
        // Seconds per beat, for a tempo of 70 to 99 beats a minute.
        var beat = 60f / (70f + seed % 30);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            // The cap keeps the index in range should rounding bring the quotient up to 4.
            var chord = Math.Min(steps.Length - 1, (int)(t / chordSeconds));
            var inChord = t - chord * chordSeconds;
            // Rises from 0 to 1 over the first half second of a chord and falls again over its
            // last. At 0.25 s it is 0.5, which the mix below turns into a level of 0.8; at a chord
            // change the level dips to 0.6, softening the jump in pitch.
            var fade = Math.Min(1f, Math.Min(inChord, chordSeconds - inChord) / 0.5f);
            var f = root * MathF.Pow(2f, steps[chord] / 12f);
            var pad = Sine(f, t) + 0.6f * Sine(f * 1.25f, t) + 0.5f * Sine(f * 1.5f, t) + 0.25f * Sine(f * 2f, t);
            var pulse = 0.6f + 0.4f * MathF.Exp(-((t % beat) / beat) * 5f);
            // The four sines peak at 2.35 together, so the result stays within about 0.21 and
            // needs no clamp.
            s[i] = pad * 0.09f * (0.6f + 0.4f * fade) * pulse;
        }

        return s;
    }

    private static float Sine(float frequency, float t) => MathF.Sin(2f * MathF.PI * frequency * t);

    /// <summary>
    /// Climbs linearly to 1 at the attack point, then decays; u is the fraction of the clip played,
    /// so the shape stretches with its length.
    /// </summary>
    private static float Envelope(float u, float attack) => u < attack ? u / attack : MathF.Exp(-(u - attack) * 5f);

    private static void LowPass(float[] s, float alpha)
    {
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            // Moves y part of the way to each input: with alpha 0.3, a steady input of 1 gives
            // 0.3, then 0.51.
            y += alpha * (s[i] - y);
            s[i] = y;
        }
    }

    private static uint Hash(string text)
    {
        // FNV-1a over the UTF-16 units, relying on uint wraparound. string.GetHashCode would not
        // do, as it differs between runs; other constants would change the sound of existing
        // names.
        var h = 2166136261u;
        foreach (var c in text)
        {
            h = (h ^ c) * 16777619u;
        }

        return h;
    }
}
