/*
 * Checks how StaticMerge bakes many placed shapes into a few meshes. ByCell groups parts by ground
 * cell, and Merge turns a list of parts into chunks with transformed positions, normals and packed
 * colours. The tests cover the split at the index limit, the grouping, the baked values and a
 * shape with no height. They all use the unit box from ShapeMeshes.
 */
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

public class StaticMergeTests
{
    [Fact]
    public void Splits_into_meshes_that_16_bit_indices_can_address()
    {
        var box = ShapeMeshes.Box();
        // The boxes stand on a grid of 60 by 50. At four vertices a face they make 72,000
        // vertices, too many for one mesh with 16-bit indices but few enough for two.
        var parts = Enumerable.Range(0, 3000)
            .Select(i => new MergePart(box, Matrix4x4.CreateTranslation(i % 60, 0, i / 60), Colour.White))
            .ToList();

        var chunks = StaticMerge.Merge(parts);

        Assert.Equal(2, chunks.Count);
        Assert.Equal(3000 * box.VertexCount, chunks.Sum(c => c.VertexCount));
        Assert.Equal(3000 * box.TriangleCount, chunks.Sum(c => c.TriangleCount));
        foreach (var chunk in chunks)
        {
            Assert.True(chunk.VertexCount <= MeshData.MaxVertices);
            // Indices count from the start of their own chunk, so the second chunk's must begin
            // again at its own vertices.
            Assert.All(chunk.Indices, index => Assert.True(index < chunk.VertexCount));
            Assert.Equal(chunk.VertexCount, chunk.Colours.Count);
        }
        // Shapes are never split across meshes.
        Assert.All(chunks, c => Assert.Equal(0, c.VertexCount % box.VertexCount));
    }

    [Fact]
    public void Parts_are_grouped_by_the_ground_cell_their_origin_falls_in_and_keep_their_order()
    {
        var box = ShapeMeshes.Box();
        MergePart At(float x, float z) => new(box, Matrix4x4.CreateTranslation(x, 5, z), Colour.White);
        // Cells are found by rounding down, not toward zero: with 12 m cells, 11.9 is in cell 0,
        // 12 in cell 1, −0.5 in cell −1 and −13 in cell −2.
        var parts = new[] { At(1, 1), At(-0.5f, 3), At(11.9f, 0), At(12, 0), At(2, 11), At(-13, -1) };

        var cells = StaticMerge.ByCell(parts, 12f);

        // M41 and M43 hold the X and Z translation. The order of parts inside a cell is compared,
        // the order of the cells is not.
        var origins = cells.Select(cell => cell.Select(p => (p.Model.M41, p.Model.M43)).ToArray()).ToList();
        Assert.Equal(4, cells.Count);
        Assert.Contains(new[] { (1f, 1f), (11.9f, 0f), (2f, 11f) }, origins);
        Assert.Contains(new[] { (-0.5f, 3f) }, origins);
        Assert.Contains(new[] { (12f, 0f) }, origins);
        Assert.Contains(new[] { (-13f, -1f) }, origins);

        var (min, max) = Assert.Single(StaticMerge.Merge(cells.Single(c => c.Count == 3))).Bounds();
        // The bounds are the outermost origins plus half a box: X runs from 1 − 0.5 to 11.9 + 0.5.
        // They reach past the cell's edge at 12 because only the origin decides the cell.
        Assert.Equal(new Vector3(0.5f, 4.5f, -0.5f), min);
        Assert.Equal(new Vector3(12.4f, 5.5f, 11.5f), max);
    }

    [Fact]
    public void Bakes_position_colour_and_normals_that_stay_perpendicular_under_uneven_scale()
    {
        var box = ShapeMeshes.Box();
        var model = Matrix4x4.CreateScale(4, 1, 1) * Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(10, 2, -3);
        var colour = new Colour(1f, 0.5f, 0f, 1f);

        var chunk = Assert.Single(StaticMerge.Merge([new MergePart(box, model, colour)]));

        for (int t = 0; t < chunk.TriangleCount; t++)
        {
            int a = chunk.Indices[t * 3], b = chunk.Indices[t * 3 + 1], c = chunk.Indices[t * 3 + 2];
            var face = Vector3.Normalize(Vector3.Cross(chunk.Positions[b] - chunk.Positions[a], chunk.Positions[c] - chunk.Positions[a]));
            // Both vectors should have length 1, so the dot product is 1 when they point the same
            // way. A normal left stretched by the X scale would give 4.
            Assert.Equal(1f, Vector3.Dot(face, chunk.Normals[a]), 3);
        }
        var centre = chunk.Positions.Aggregate(Vector3.Add) / chunk.VertexCount;
        Assert.Equal(new Vector3(10, 2, -3), centre, new Vector3Comparer(1e-4f));
        // The packed colour has alpha in the top byte, then blue, green and red: 0.5 becomes 0x80
        // and red's 1 fills the lowest byte.
        Assert.All(chunk.Colours, packed => Assert.Equal(0xFF0080FFu, packed));
    }

    [Fact]
    public void A_box_flattened_to_zero_height_still_shows_its_top_facing_up()
    {
        var box = ShapeMeshes.Box();
        // A Y scale of zero makes the matrix impossible to invert, so normals computed through an
        // inverse would turn into NaN unless this case is handled.
        var flat = Matrix4x4.CreateScale(3, 0, 2) * Matrix4x4.CreateTranslation(0, 0.01f, 0);
        var chunk = Assert.Single(StaticMerge.Merge([new MergePart(box, flat, Colour.White)]));
        // Indices found in the source box are used on the chunk as well, which relies on Merge
        // keeping a part's vertex order.
        var tops = Enumerable.Range(0, box.VertexCount).Where(i => box.Normals[i] == Vector3.UnitY).ToList();
        Assert.Equal(4, tops.Count);
        Assert.All(tops, i => Assert.Equal(Vector3.UnitY, chunk.Normals[i]));
        Assert.All(chunk.Normals, n => Assert.False(float.IsNaN(n.X) || float.IsNaN(n.Y) || float.IsNaN(n.Z)));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// the hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
