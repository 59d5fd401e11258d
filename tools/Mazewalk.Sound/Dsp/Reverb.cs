/*
 * Turns one input sample at a time into the echo part of the sound alone, so the caller mixes in
 * the dry signal. Process sums the delayed combs, then runs that sum through the allpasses in
 * series. The delay lines keep their contents between calls, so each separate sound needs its own
 * instance.
 */
namespace Mazewalk.Sound.Dsp;

/// <summary>A small room: eight damped feedback combs in parallel, then four allpasses (the classic Schroeder–Moorer layout).</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] AllpassLengths = { 556, 441, 341, 225 };

    private readonly double[][] combs;
    private readonly double[] combStore;
    private readonly int[] combPos;
    private readonly double[][] allpasses;
    private readonly int[] allpassPos;
    private readonly double feedback;
    private readonly double damp;

    public Reverb(int sampleRate, double roomSize = 0.84, double damping = 0.25)
    {
        var scale = sampleRate / 44100.0;
        // At least one slot, because Process reads a slot before it checks for the wrap. At 22050
        // Hz the first comb has 558.
        combs = CombLengths.Select(l => new double[Math.Max(1, (int)(l * scale))]).ToArray();
        combStore = new double[combs.Length];
        combPos = new int[combs.Length];
        allpasses = AllpassLengths.Select(l => new double[Math.Max(1, (int)(l * scale))]).ToArray();
        allpassPos = new int[allpasses.Length];
        feedback = roomSize;
        damp = damping;
    }

    public double Process(double input)
    {
        var x = input * 0.015;
        double output = 0;
        for (var i = 0; i < combs.Length; i++)
        {
            var line = combs[i];
            var y = line[combPos[i]];
            // Low-passes what is fed back, so high frequencies die away sooner than low ones.
            combStore[i] = y * (1 - damp) + combStore[i] * damp;
            line[combPos[i]] = x + combStore[i] * feedback;
            if (++combPos[i] == line.Length) combPos[i] = 0;
            output += y;
        }
        for (var i = 0; i < allpasses.Length; i++)
        {
            var line = allpasses[i];
            var b = line[allpassPos[i]];
            // Must come before the next line, which overwrites the stage's input.
            line[allpassPos[i]] = output + b * 0.5;
            output = b - output;
            if (++allpassPos[i] == line.Length) allpassPos[i] = 0;
        }
        return output;
    }
}
