/*
 * Generates the sound files from code instead of recordings. Sounds pairs each file name with a
 * finished Synth, and Main converts each one to PCM, wraps it in a clip and writes it out as WAV.
 * Single effects chain Synth calls directly, while Chime, Ticks and MusicBed build the patterned
 * ones. Synth calls add into one buffer and return the same object, so chained notes overlap and
 * mix.
 */
using Engine.Audio;

namespace SoundGen;

/// <summary>
/// Writes the game's sounds as small WAV files: <c>dotnet run --project tools/SoundGen -- assets/audio</c>.
/// Every sound is synthesised from fixed numbers, so a run always writes the same bytes.
/// </summary>
public static class Program
{
    // Pentatonic steps from C5: connect sounds climb them as the chain grows.
    private static readonly float[] Pentatonic = [523.25f, 587.33f, 659.25f, 783.99f, 880.00f, 1046.50f, 1174.66f, 1318.51f];

    public static int Main(string[] args)
    {
        // Without an argument the path is relative to the working directory, so the default
        // expects a run from the folder that holds "assets".
        var folder = args.Length > 0 ? args[0] : "assets/audio";
        Directory.CreateDirectory(folder);
        foreach (var (name, synth) in Sounds())
        {
            var clip = new AudioClip(name, synth.ToPcm(), 1, Synth.Rate);
            var path = Path.Combine(folder, name + ".wav");
            File.WriteAllBytes(path, WavDecoder.Encode(clip));
            Console.WriteLine($"{path}  {clip.Length:0.00} s");
        }
        return 0;
    }

    /// <summary>
    /// A lazy iterator: each sound is synthesised only when the loop in Main reaches it, just
    /// before its file is written.
    /// </summary>
    private static IEnumerable<(string Name, Synth Sound)> Sounds()
    {
        yield return ("ui_ButtonDefault", new Synth(0.06f).Glide(0, 1800, 1100, 0.05f, 0.5f, 70).Noise(0, 0.02f, 0.25f, 200, 0.5f, 1));
        yield return ("ui_Select", new Synth(0.09f).Bell(0, 1046.5f, 0.09f, 0.5f, 40));
        // The upper bound must match the length of Pentatonic: k = 8 reads index 7, the last
        // entry, 1318.51 Hz.
        for (int k = 1; k <= 8; k++)
            yield return ($"game_connect{k}", new Synth(0.16f).Bell(0, Pentatonic[k - 1], 0.16f, 0.55f, 22));
        yield return ("game_MergeNumber2", Chime([659.25f, 783.99f], 0.07f, 0.45f));
        yield return ("game_MergeNumber4", Chime([659.25f, 783.99f, 987.77f], 0.065f, 0.55f));
        yield return ("game_MergeNumber8", Chime([659.25f, 783.99f, 987.77f, 1318.51f], 0.06f, 0.7f));
        yield return ("game_MergeNumber16", Chime([523.25f, 659.25f, 783.99f, 1046.50f, 1318.51f, 1567.98f], 0.055f, 0.9f));
        yield return ("game_UseDelete", new Synth(0.35f).Noise(0, 0.35f, 0.5f, 8, 0.85f, 2).Glide(0, 900, 250, 0.3f, 0.35f, 6));
        yield return ("game_UseDouble", new Synth(0.3f).Bell(0, 783.99f, 0.15f, 0.5f, 18).Bell(0.11f, 1567.98f, 0.19f, 0.5f, 14));
        yield return ("game_UseSort", Ticks(6, 0.045f, 3));
        yield return ("ui_Shuffle", Ticks(8, 0.035f, 4));
        yield return ("ui_Flop", new Synth(0.16f).Noise(0, 0.12f, 0.5f, 30, 0.7f, 5).Glide(0.02f, 300, 700, 0.12f, 0.25f, 20));
        yield return ("ui_GetReward", Chime([523.25f, 659.25f, 783.99f, 1046.50f], 0.09f, 0.8f));
        yield return ("ui_GetReward2", Chime([783.99f, 987.77f, 1174.66f, 1567.98f, 1975.53f], 0.07f, 1.0f)
            .Bell(0.4f, 2349.32f, 0.5f, 0.2f, 6));
        yield return ("ui_FlyCoin", new Synth(0.35f).Bell(0, 987.77f, 0.08f, 0.45f, 30).Bell(0.07f, 1318.51f, 0.28f, 0.5f, 10));
        yield return ("bgm_MainScene", MusicBed());
    }

    /// <summary>A rising arpeggio; the last note rings out.</summary>
    private static Synth Chime(float[] notes, float step, float ring)
    {
        // Leaves room for the last note to ring in full. Two notes with step 0.07 and ring 0.45
        // give 0.59 s; the last starts at 0.07 and ends at 0.52. Earlier notes last three steps,
        // so they overlap the next ones, and decay faster (14 against 5).
        var s = new Synth(step * notes.Length + ring);
        for (int i = 0; i < notes.Length; i++)
            s.Bell(i * step, notes[i], i == notes.Length - 1 ? ring : step * 3, 0.45f, i == notes.Length - 1 ? 5 : 14);
        return s;
    }

    private static Synth Ticks(int count, float gap, int seed)
    {
        // Six ticks 0.045 s apart give 0.32 s; the last runs from 0.225 to 0.255. Each tick takes
        // its own seed, so the noise bursts differ, and its bell is 90 Hz higher than the one
        // before.
        var s = new Synth(count * gap + 0.05f);
        for (int i = 0; i < count; i++) s.Noise(i * gap, 0.03f, 0.5f, 120, 0.4f, seed + i).Bell(i * gap, 1500 + 90 * i, 0.03f, 0.15f, 90);
        return s;
    }

    /// <summary>Eight seconds of soft chords (C, G, Am, F) with a slow arpeggio; every note ends inside the loop.</summary>
    private static Synth MusicBed()
    {
        float[][] chords =
        [
            [261.63f, 329.63f, 392.00f],
            [196.00f, 246.94f, 293.66f],
            [220.00f, 261.63f, 329.63f],
            [174.61f, 220.00f, 261.63f],
        ];
        const float bar = 2f;
        var s = new Synth(bar * chords.Length);
        for (int c = 0; c < chords.Length; c++)
        {
            // Chord and bass pads fill the whole bar, fading in and out within it. The four bells
            // play chord notes 0, 1, 2, 0 an octave up; the last starts 1.5 s into the bar and
            // ends at 1.95.
            float t0 = c * bar;
            foreach (var f in chords[c]) s.Pad(t0, f, bar, 0.18f);
            s.Pad(t0, chords[c][0] / 2, bar, 0.12f);
            for (int i = 0; i < 4; i++) s.Bell(t0 + i * 0.5f, chords[c][i % 3] * 2, 0.45f, 0.12f, 5);
        }
        return s;
    }
}
