/*
 * Feeds random draw lists, mixed with extreme and non-finite numbers, to the mesh builder and
 * checks the structure of what comes out. Every frame has a fresh list and a random window size,
 * but all go through the same fixture's builder and mesh, so nothing from one frame may leak into
 * the next. Only Build is called; no pixels are drawn or compared.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>Whatever a frame holds, the mesh built from it is one a renderer can draw.</summary>
public sealed class MeshShapeTests
{
    private static readonly float[] Tricky = [0f, -0f, 1e-7f, 0.3f, 1f, 7.5f, 40f, 333f, 1e6f, -5f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];

    [Fact]
    public void Random_frames_with_odd_numbers_build_into_finite_vertices_and_batches_over_the_whole_index_buffer()
    {
        // The fixed seed gives the same frames on every run, so a frame number in a failure
        // message can be reproduced.
        var random = new Random(26);
        var fixture = new MeshFixture();
        var sprite = new Sprite("Missing", "/nowhere/missing.png", 16, 16);
        for (var frame = 0; frame < 150; frame++)
        {
            var list = new DrawList();
            for (var i = 0; i < 12; i++)
            {
                // X is doubled to as much as 240, so many shapes lie partly or wholly outside the
                // 100-unit canvas.
                var rect = new RectF(Pick(random) * 2f, Pick(random), Pick(random), Pick(random));
                var color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle());
                switch (random.Next(8))
                {
                    case 0: list.FillRoundedRectangle(rect, Pick(random), color, Color.White); break;
                    case 1: list.FillEllipse(rect, color, color); break;
                    case 2: list.OutlineRoundedRectangle(rect, Pick(random), Pick(random), color); break;
                    case 3: list.OutlineEllipse(rect, Pick(random), color); break;
                    case 4: list.FillSector(rect, Pick(random), Pick(random), color); break;
                    case 5: list.DrawText("¡Hola, 日本!", new Vector2(rect.X, rect.Y), rect.Width, Pick(random), random.Next(2) == 0, color, Color.Black, Pick(random)); break;
                    // Nothing pops these clips, so a list can end with several still open, one
                    // inside the other.
                    case 6: list.PushClip(rect); break;
                    default: list.DrawSprite(sprite, rect, new RectF(0f, 0f, -1f, 1f), color); break;
                }
            }

            var mapping = LetterboxMapping.Fit(random.Next(1, 400), random.Next(1, 400), new CanvasSize(100f, 100f));
            fixture.Builder.Build(list, mapping, fixture.Mesh);

            var mesh = fixture.Mesh;
            foreach (var vertex in mesh.Vertices)
            {
                Assert.True(float.IsFinite(vertex.X) && float.IsFinite(vertex.Y) && float.IsFinite(vertex.U) && float.IsFinite(vertex.V), $"Frame {frame} has the vertex {vertex}.");
                // A NaN fails these range patterns too, since it compares false with everything.
                Assert.True(vertex.A is >= 0f and <= 1f && vertex.R is >= 0f and <= 1f, $"Frame {frame} has the vertex {vertex}.");
            }

            Assert.All(mesh.Indices.ToArray(), index => Assert.InRange(index, 0, mesh.VertexCount - 1));
            // Batches must follow one another without gap or overlap. The variable next holds
            // where the coming batch has to start, and after the loop it must equal the index
            // count.
            var next = 0;
            foreach (var batch in mesh.Batches)
            {
                Assert.Equal(next, batch.FirstIndex);
                Assert.True(batch.IndexCount > 0 && batch.IndexCount % 3 == 0);
                // The pattern also rejects a missing clip, and an empty one: a batch that could
                // show nothing must not be there.
                Assert.True(batch.Clip is { Width: > 0, Height: > 0 } clip && clip.X >= 0 && clip.Y >= 0, $"Frame {frame} draws with the clip {batch.Clip}.");
                next += batch.IndexCount;
            }

            Assert.Equal(mesh.IndexCount, next);
        }
    }

    /// <summary>
    /// One value in four comes from the tricky list, and the rest lie from 0 up to 120, a little
    /// past the canvas.
    /// </summary>
    private static float Pick(Random random) => random.Next(4) == 0 ? Tricky[random.Next(Tricky.Length)] : random.NextSingle() * 120f;
}
