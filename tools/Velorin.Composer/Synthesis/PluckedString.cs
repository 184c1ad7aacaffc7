namespace Velorin.Composer.Synthesis;

/// <summary>A delay line one period long, filled with noise that loses its overtones on every round.</summary>
internal sealed class PluckedString
{
    private readonly float[] _line;
    private readonly float _allPass;
    private int _index;
    private float _previous, _allPassIn, _allPassOut;

    public PluckedString(float period, Random random)
    {
        // Averaging two samples delays by half of one, and the all-pass supplies the fraction that keeps the string in tune.
        _line = new float[Math.Max(2, (int)(period - 0.6f))];
        var fraction = period - 0.5f - _line.Length;
        _allPass = (1 - fraction) / (1 + fraction);

        // The ramp gives every note the same firm fundamental, which noise alone leaves to chance.
        for (var i = 0; i < _line.Length; i++)
        {
            _line[i] = 0.6f * (2 * random.NextSingle() - 1) + 1 - (2f * i + 1) / _line.Length;
        }
    }

    public float Next()
    {
        var sample = _line[_index];
        var damped = 0.4995f * (sample + _previous);
        _previous = sample;
        _allPassOut = _allPass * (damped - _allPassOut) + _allPassIn;
        _allPassIn = damped;
        _line[_index] = _allPassOut;
        _index = (_index + 1) % _line.Length;
        return sample;
    }
}
