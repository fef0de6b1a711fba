namespace SoundGen;

/// <summary>A mono float buffer with a few additive-synthesis helpers; written out as 16-bit PCM.</summary>
public sealed class Synth
{
    public const int Rate = 22050;

    private readonly float[] _buffer;

    public Synth(float seconds) => _buffer = new float[(int)(seconds * Rate)];

    public int Length => _buffer.Length;

    /// <summary>A bell-like note: sine with soft overtones, a short attack and an exponential decay.</summary>
    public Synth Bell(float start, float frequency, float length, float gain, float decay = 6f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        for (int i = 0; i < n && s0 + i < _buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-decay * t) * Release(i, n);
            float w = 2f * MathF.PI * frequency * t;
            float v = MathF.Sin(w) + 0.35f * MathF.Sin(2f * w) * MathF.Exp(-3f * t) + 0.12f * MathF.Sin(3f * w) * MathF.Exp(-6f * t);
            _buffer[s0 + i] += gain * env * v;
        }
        return this;
    }

    /// <summary>A soft pad note: slow attack and release, a slightly detuned pair of sines.</summary>
    public Synth Pad(float start, float frequency, float length, float gain)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        int attack = (int)(0.35f * Rate), release = (int)(0.6f * Rate);
        for (int i = 0; i < n && s0 + i < _buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, i / (float)attack) * MathF.Min(1f, (n - i) / (float)release);
            float v = MathF.Sin(2f * MathF.PI * frequency * t) + 0.6f * MathF.Sin(2f * MathF.PI * frequency * 1.003f * t)
                + 0.2f * MathF.Sin(4f * MathF.PI * frequency * t);
            _buffer[s0 + i] += gain * env * v / 1.8f;
        }
        return this;
    }

    /// <summary>A tone gliding from one frequency to another (sweeps and blips).</summary>
    public Synth Glide(float start, float from, float to, float length, float gain, float decay = 8f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < _buffer.Length; i++)
        {
            float t = i / (float)Rate, k = i / (float)n;
            float f = from * MathF.Pow(to / from, k);
            phase += 2 * Math.PI * f / Rate;
            float env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-decay * t) * Release(i, n);
            _buffer[s0 + i] += gain * env * (float)Math.Sin(phase);
        }
        return this;
    }

    /// <summary>A burst of low-passed noise (clicks, flips, whooshes); the seed keeps the output reproducible.</summary>
    public Synth Noise(float start, float length, float gain, float decay, float smoothing, int seed)
    {
        var random = new Random(seed);
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float y = 0;
        for (int i = 0; i < n && s0 + i < _buffer.Length; i++)
        {
            float t = i / (float)Rate;
            y += (1f - smoothing) * ((float)random.NextDouble() * 2f - 1f - y);
            float env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-decay * t) * Release(i, n);
            _buffer[s0 + i] += gain * env * y;
        }
        return this;
    }

    /// <summary>16-bit samples, peak-normalised to <paramref name="peak"/> when louder.</summary>
    public short[] ToPcm(float peak = 0.8f)
    {
        float max = 0;
        foreach (var v in _buffer) max = MathF.Max(max, MathF.Abs(v));
        float scale = max > peak ? peak / max : 1f;
        var pcm = new short[_buffer.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(_buffer[i] * scale * 32767f, -32768f, 32767f);
        return pcm;
    }

    /// <summary>A 5 ms fade at the end of a note so it never ends on a step.</summary>
    private static float Release(int i, int n)
    {
        const int fade = Rate / 200;
        return n - i < fade ? (n - i) / (float)fade : 1f;
    }
}
