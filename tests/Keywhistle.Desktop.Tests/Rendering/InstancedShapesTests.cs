/*
 * Checks how InstancedShapes.Instance packs a colour and a lit flag into a world matrix, by
 * unpacking them as the shader would and comparing what remains with RenderSpace.Model.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

public class InstancedShapesTests
{
    // What the instanced vertex shader does with the matrix: read the bottom row as colour, then restore 0 0 0 1.
    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 1f)]
    [InlineData(false, 0f)]
    public void The_instance_matrix_carries_the_colour_without_disturbing_the_model(bool lit, float alpha)
    {
        // Uneven scale, rotation and translation together make a swapped or transposed entry show
        // up.
        var world = Matrix4x4.CreateScale(0.3f, 1.2f, 0.3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0) * Matrix4x4.CreateTranslation(2, 1, 5);
        var instance = InstancedShapes.Instance(world, new Colour(0.1f, 0.2f, 0.3f, alpha), lit);

        float w = instance.M44;
        // Unlit adds 2 to alpha: lit gives 0 to 1 and unlit 2 to 3, so 1.5 parts them even at
        // alpha 0.
        float unlit = w >= 1.5f ? 1 : 0;
        Assert.Equal(lit ? 0 : 1, unlit);
        Assert.Equal(alpha, w - 2 * unlit, 5);
        Assert.Equal((0.1f, 0.2f, 0.3f), (instance.M41, instance.M42, instance.M43));

        var model = instance;
        (model.M41, model.M42, model.M43, model.M44) = (0, 0, 0, 1);
        Assert.Equal(RenderSpace.Model(world), Matrix4x4.Transpose(model));
    }
}
