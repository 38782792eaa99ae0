using Engine;

namespace Game.App;

/// <summary>
/// The game's sounds, synthesised: soft taps and card noises, a bright win jingle, a gentle lose phrase, a
/// sparkle for confetti and an easy-going village tune that loops. Every sound is quiet at its edges and
/// rounded off above, so nothing clicks or shrills through small speakers.
/// </summary>
public static class GameSounds
{
    public const string ClickButton = "ClickButton";
    public const string CardDeal = "CardDeal";
    public const string CardFlip = "CardFlip";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Confetti = "Confetti";
    public const string MainBG = "MainBG";
    public const string Swipe = "Swipe";

    /// <summary>Tempo of the background tune; its loop is a whole number of bars at this tempo.</summary>
    public const float TuneBeatsPerMinute = 92f;

    public const int TuneBars = 8;

    /// <summary>Every sound by its audio id.</summary>
    public static IEnumerable<(string AudioId, ISoundRecipe Recipe)> All()
    {
        yield return (ClickButton, Tap());
        yield return (CardDeal, Deal());
        yield return (CardFlip, Flip());
        yield return (Win, WinJingle());
        yield return (Lose, LosePhrase());
        yield return (Confetti, Sparkle());
        yield return (MainBG, VillageTune());
        yield return (Swipe, Whoosh());
    }

    /// <summary>A short wooden tock: a soft sine with a touch of its octave.</summary>
    private static SynthRecipe Tap() => new SynthRecipe { Peak = 0.55f }
        .Add(new Tone(Waveform.Sine, Pitch.Of("A5"), 0.01f) { Envelope = Envelope.Pluck(0.06f), Gain = 0.6f, EndFrequency = Pitch.Of("E5") })
        .Add(new Tone(Waveform.Triangle, Pitch.Of("A6"), 0.005f) { Envelope = Envelope.Pluck(0.025f), Gain = 0.2f, LowPass = 5000f });

    /// <summary>A card sliding onto the table: a short swish and a soft landing.</summary>
    private static SynthRecipe Deal() => new SynthRecipe { Peak = 0.5f }
        .Add(new Noise(0.06f) { Envelope = new Envelope(0.025f, 0.06f, 0f, 0.02f), Gain = 0.5f, HighPass = 900f, LowPass = 5000f, Seed = 7 })
        .Add(new Tone(Waveform.Sine, 190f, 0.01f) { Envelope = Envelope.Pluck(0.07f), Gain = 0.45f, EndFrequency = 120f }, at: 0.07f);

    /// <summary>A card turned over: a crisp snap that rises.</summary>
    private static SynthRecipe Flip() => new SynthRecipe { Peak = 0.55f }
        .Add(new Noise(0.02f) { Envelope = Envelope.Pluck(0.045f), Gain = 0.55f, HighPass = 1800f, LowPass = 7000f, Seed = 11 })
        .Add(new Tone(Waveform.Sine, Pitch.Of("E5"), 0.05f) { Envelope = Envelope.Pluck(0.08f), Gain = 0.35f, EndFrequency = Pitch.Of("B5") }, at: 0.01f);

    /// <summary>A bright rising arpeggio on a bell-like voice, landing on a warm major chord.</summary>
    private static SynthRecipe WinJingle()
    {
        var bell = new Tone(Waveform.Triangle, 0f, 0f) { Envelope = new Envelope(0.005f, 0.35f, 0.25f, 0.3f), Gain = 0.35f, LowPass = 6000f };
        var pad = new Tone(Waveform.Sine, 0f, 0f) { Envelope = Envelope.Pad(0.02f, 0.6f), Gain = 0.2f };
        return new SynthRecipe { Peak = 0.75f }
            .Add(new Melody(168f, bell).Play("C5:0.5 E5:0.5 G5:0.5 C6:1.5"))
            .Add(new Melody(168f, pad).Play("-:1.5 C4+E4+G4+C5:2"))
            .Add(new Tone(Waveform.Sine, Pitch.Of("G6"), 0.02f) { Envelope = Envelope.Pluck(0.3f), Gain = 0.12f, Vibrato = (6f, 0.2f) }, at: 0.55f);
    }

    /// <summary>A soft falling phrase in a minor key: sorry, not harsh.</summary>
    private static SynthRecipe LosePhrase()
    {
        var voice = new Tone(Waveform.Triangle, 0f, 0f) { Envelope = new Envelope(0.02f, 0.3f, 0.5f, 0.35f), Gain = 0.35f, LowPass = 2500f, Vibrato = (5f, 0.12f) };
        return new SynthRecipe { Peak = 0.65f }
            .Add(new Melody(100f, voice).Play("G4:0.75 Eb4:0.75 D4:0.75 C4:2"))
            .Add(new Melody(100f, voice with { Waveform = Waveform.Sine, Gain = 0.2f, LowPass = 0f }).Play("-:2.25 C3+G3:2"));
    }

    /// <summary>A map sliding into place: a soft airy whoosh that rises and settles on a low wooden knock.</summary>
    private static SynthRecipe Whoosh() => new SynthRecipe { Peak = 0.45f }
        .Add(new Noise(0.16f) { Envelope = new Envelope(0.08f, 0.08f, 0f, 0.06f), Gain = 0.4f, HighPass = 700f, LowPass = 3200f, Seed = 13 })
        .Add(new Tone(Waveform.Sine, Pitch.Of("D4"), 0.01f) { Envelope = Envelope.Pluck(0.09f), Gain = 0.3f, EndFrequency = Pitch.Of("A3") }, at: 0.14f);

    /// <summary>A party pop followed by a shower of tiny high pings.</summary>
    private static SynthRecipe Sparkle()
    {
        var recipe = new SynthRecipe { Peak = 0.6f }
            .Add(new Noise(0.015f) { Envelope = Envelope.Pluck(0.08f), Gain = 0.6f, HighPass = 400f, LowPass = 4000f, Seed = 3 })
            .Add(new Noise(0.25f) { Envelope = new Envelope(0.05f, 0.35f, 0f, 0.1f), Gain = 0.12f, HighPass = 5000f, Seed = 5 }, at: 0.05f);
        string[] pings = ["E6", "B6", "G#6", "E7", "C#7", "B6", "F#7"];
        for (var i = 0; i < pings.Length; i++)
        {
            recipe.Add(new Tone(Waveform.Sine, Pitch.Of(pings[i]), 0.005f) { Envelope = Envelope.Pluck(0.09f), Gain = 0.18f }, at: 0.06f + (i * 0.045f));
        }

        return recipe;
    }

    /// <summary>
    /// Eight bars of an unhurried tune in A minor and C major: a plucked melody over soft pad chords and a round
    /// bass. The loop is exactly eight bars long, so it repeats without a seam.
    /// </summary>
    private static SynthRecipe VillageTune()
    {
        var secondsPerBar = 4f * 60f / TuneBeatsPerMinute;
        var pluck = new Tone(Waveform.Triangle, 0f, 0f) { Envelope = new Envelope(0.006f, 0.25f, 0.2f, 0.15f), Gain = 0.3f, LowPass = 3500f };
        var pad = new Tone(Waveform.SoftSquare, 0f, 0f) { Envelope = Envelope.Pad(0.3f, 0.4f), Gain = 0.06f, LowPass = 900f };
        var bass = new Tone(Waveform.Sine, 0f, 0f) { Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.12f), Gain = 0.32f };
        return new SynthRecipe { Peak = 0.5f, FixedDuration = TuneBars * secondsPerBar }
            .Add(new Melody(TuneBeatsPerMinute, pluck).Play(
                "E5:1 C5:0.5 D5:0.5 E5:1 G5:1 " +
                "A5:1.5 G5:0.5 E5:2 " +
                "D5:1 C5:0.5 D5:0.5 E5:1 C5:1 " +
                "D5:3 -:1 " +
                "E5:1 G5:0.5 A5:0.5 C6:1 A5:1 " +
                "G5:1.5 E5:0.5 D5:2 " +
                "C5:1 D5:0.5 E5:0.5 G5:1 E5:1 " +
                "B4:3 -:1"))
            .Add(new Melody(TuneBeatsPerMinute, pad).Play(
                "A3+C4+E4:3.8 -:0.2 F3+A3+C4:3.8 -:0.2 C3+E3+G3:3.8 -:0.2 G3+B3+D4:3.8 -:0.2 " +
                "A3+C4+E4:3.8 -:0.2 F3+A3+C4:3.8 -:0.2 C3+E3+G3:3.8 -:0.2 E3+G#3+B3:3.3"))
            .Add(new Melody(TuneBeatsPerMinute, bass).Play(
                "A2:1.5 A2:0.5 E2:2 F2:1.5 F2:0.5 C3:2 C2:1.5 C2:0.5 G2:2 G2:1.5 G2:0.5 D2:2 " +
                "A2:1.5 A2:0.5 E2:2 F2:1.5 F2:0.5 C3:2 C2:1.5 C2:0.5 G2:2 E2:1.5 E2:0.5 B1:1.8"));
    }
}
