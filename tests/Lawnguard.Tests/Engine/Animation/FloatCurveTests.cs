using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Animation;

/// <summary>A curve whose keys all hold one value answers it without a search; it must read exactly as
/// the interpolation would, including the corner cases where the arithmetic changes the value.</summary>
public class FloatCurveTests
{
    public static TheoryData<float[], float, float> Readings => new()
    {
        // key values (at times 0, 1, 2, ...), time, value read
        { new[] { 2.5f, 2.5f, 2.5f }, -1f, 2.5f },
        { new[] { 2.5f, 2.5f, 2.5f }, 0.3f, 2.5f },
        { new[] { 2.5f, 2.5f, 2.5f }, 1.7f, 2.5f },
        { new[] { 2.5f, 2.5f, 2.5f }, 9f, 2.5f },
        { new[] { 1f, 3f }, 0.5f, 2f },
        { new[] { 1f, 1f, 3f }, 1.5f, 2f },
        // Between two keys of negative zero the sum with zero gives positive zero; at a key it stays negative.
        { new[] { -0f, -0f }, 0.5f, 0f },
        { new[] { -0f, -0f }, 0f, -0f },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_curve_reads_as_its_keys_interpolated(float[] values, float time, float expected)
    {
        var keys = values.Select((v, i) => new Keyframe(i, v)).ToArray();
        float read = new FloatCurve("", CurveProperty.PositionX, keys).Evaluate(time);
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(read));
    }
}
