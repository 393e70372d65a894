/*
 * Holds LocalToScreenPoints, which projects four points at once, to the exact bits that
 * WorldToScreenPoint gives for each point alone. Each camera kind is tried with 200 random
 * transforms from a fixed seed, so a failure can be repeated.
 */
using System.Runtime.Intrinsics;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : EngineTest
{
    public static TheoryData<string, bool, Vector3> Cameras => new()
    {
        { "orthographic", true, Vector3.zero },
        { "orthographic, turned", true, new Vector3(10f, 30f, 45f) },
        { "perspective", false, Vector3.zero },
        { "perspective, turned", false, new Vector3(-20f, 5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Four_corners_at_once_land_where_each_alone_does_to_the_last_bit(string kind, bool orthographic, Vector3 turn)
    {
        // Uneven sizes and a fractional rectangle make the arithmetic round, so a different order
        // of operations would show in the last bit.
        Screen.SetResolution(333, 517, false);
        var camera = new GameObject(kind).AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 3.7f;
        camera.rect = new Rect(0.1f, 0.05f, 0.7f, 0.9f);
        camera.transform.SetPositionAndRotation(new Vector3(0.3f, -1.1f, -7f), Quaternion.Euler(turn));
        var view = new CameraProjection(camera);
        var random = new System.Random(3);
        // Maps the generator's 0 to 1 onto -range to range.
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        for (int i = 0; i < 200; i++)
        {
            Matrix4x4 toWorld = Matrix4x4.TRS(new Vector3(Next(5f), Next(5f), Next(3f)), Quaternion.Euler(Next(180f), Next(180f), Next(180f)), new Vector3(Next(3f), Next(3f), 1f));
            // A NaN in the x translation must come out of both ways with the same bits.
            if (i == 0) toWorld.m03 = float.NaN;
            float[] xs = [Next(2f), -0f, Next(2f), 1e-20f], ys = [Next(2f), Next(2f), 0f, Next(2f)];
            var (x, y) = view.LocalToScreenPoints(toWorld, Vector128.Create(xs), Vector128.Create(ys));
            for (int corner = 0; corner < 4; corner++)
            {
                Vector3 alone = view.WorldToScreenPoint(toWorld.MultiplyPoint3x4(new Vector3(xs[corner], ys[corner], 0f)));
                // Float equality takes -0 as equal to 0 and one NaN as equal to another, so the
                // raw bits are compared.
                Assert.Equal(BitConverter.SingleToUInt32Bits(alone.x), BitConverter.SingleToUInt32Bits(x[corner]));
                Assert.Equal(BitConverter.SingleToUInt32Bits(alone.y), BitConverter.SingleToUInt32Bits(y[corner]));
            }
        }
    }
}
