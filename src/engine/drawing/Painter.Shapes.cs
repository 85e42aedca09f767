/*
 * Turns the drawables of a draw list into coloured, textured triangles on the canvas.
 * Paint(DrawList) first has Prepare make every patch, then sets the clip and calls Paint here for
 * each item, in list order, with that item's share of the patches. Whole sprites, labels and
 * particles end in PaintPatch; sliced, partly filled, video and mesh drawing feed the batch
 * themselves. Vertices reach the batch already in canvas coordinates, so whatever draws on the
 * canvas directly must flush the batch first.
 */
using SkiaSharp;

namespace Brindlecove.Engine;

// The triangles of each kind of drawable.
internal sealed partial class Painter
{
    /// <summary>
    /// Measured in canvas pixels after the matrix: 100 by 100 is one plain quad, while 128 by 128
    /// uses the patch's shape if it has one.
    /// </summary>
    private const float ShapedArea = 128 * 128;

    /// <summary>
    /// Prepare picks frames by this same rule, so the patch looked up is the one it made. With 8
    /// frames, a quarter of the lifetime gives frame 2; at the full lifetime the product is 8,
    /// which the clamp brings back to 7.
    /// </summary>
    private static int FrameOf(ParticleSystem system, in Particle particle) =>
        Math.Clamp(system.AnimateFrames ? (int)(particle.Age / particle.Lifetime * system.FrameCount) : particle.Frame, 0, system.FrameCount - 1);

    /// <summary>
    /// A particle system gets one patch slot for each frame, other drawables get one. Where the
    /// patch is null, the when clauses pass over a sprite, label or video, but a mesh is still
    /// painted, in its colours alone.
    /// </summary>
    private void Paint(in DrawItem item, ReadOnlySpan<Patch?> own)
    {
        var matrix = item.State.Matrix;
        var color = item.Drawable.Color with { A = item.Drawable.Color.A * item.State.Alpha };
        switch (item.Drawable)
        {
            case Sprite sprite when own[0] is { } patch:
                PaintSprite(sprite, patch, matrix, color.ToSkia());
                break;
            case Label label when own[0] is { } patch:
                PaintLabel(label, patch, item.State, color);
                break;
            case ParticleSystem system:
                PaintParticles(system, own, item.State, color);
                break;
            case Block block:
                PaintBlock(block, matrix, color);
                break;
            case Mesh mesh:
                PaintMesh(mesh, own[0], matrix, color);
                break;
            case VideoPlayer player when own[0] is { } patch:
                // The smaller ratio keeps the whole film visible and undistorted: a 1600 by 900
                // frame in a 400 by 300 player has ratios 0.25 and 0.33, and is drawn 400 by 225.
                var fit = player.Size / patch.Size;
                batch.Use(patch.Texture.Shader, additive: false);
                batch.Quad(matrix, player.BoundsFor(patch.Size * Math.Min(fit.X, fit.Y)), default, patch.Size, color.ToSkia());
                break;
        }
    }

    private void PaintSprite(Sprite sprite, Patch patch, in Matrix3x2 matrix, SKColor color)
    {
        batch.Use(patch.Texture.Shader, sprite.Additive, sprite.isGray ? Shade.Gray : sprite.isBright ? Shade.Bright : Shade.Plain);

        // From here on the sprite spans (0, 0) to its size, and flipping is the matrix's business.
        var bounds = sprite.Bounds;
        var size = bounds.Size;
        // With FlipX, local x = 0 lands on the right edge and x = width on the left, so a partial
        // fill is mirrored along with the picture.
        var placed = new Matrix3x2(
            sprite.FlipX ? -1 : 1, 0, 0, sprite.FlipY ? -1 : 1, sprite.FlipX ? bounds.Right : bounds.Left, sprite.FlipY ? bounds.Top : bounds.Bottom) * matrix;
        // Math.Clamp lets NaN through, so it is turned into an empty fill beforehand.
        float fill = float.IsNaN(sprite.FillAmount) ? 0 : Math.Clamp(sprite.FillAmount, 0, 1);
        if (fill < 1 && sprite.Fill == FillDirection.Clockwise)
        {
            PaintSector(patch, Matrix3x2.CreateScale(size) * placed, fill, color);
            return;
        }

        // Prepare fills a sprite's slot only when it has art, so a patch here implies that Art is
        // set.
        var art = sprite.Art!;
        if (fill >= 1 && art.Slice == Vector4.Zero)
        {
            PaintPatch(patch, placed, new Rect(0, 0, size.X, size.Y), color);
            return;
        }

        // Local y points up, so a fill from the bottom keeps the low end of y.
        var shown = sprite.Fill == FillDirection.BottomToTop ? new Rect(0, 0, size.X, size.Y * fill) : new Rect(0, 0, size.X * fill, size.Y);
        var (left, top, right, bottom) = (art.Slice.X, art.Slice.Y, art.Slice.Z, art.Slice.W);
        // Node units for each unit of the art's border, reduced where opposite borders would
        // overlap. Borders of 20 and 20 in a width of 30 give at most 0.75, so each takes 15 and
        // the middle column vanishes. Without a slice only the middle cell has any area.
        float corner = Math.Min(sprite.UnitsPerPixel, Math.Min(size.X / (left + right), size.Y / (top + bottom)));
        ReadOnlySpan<float> xs = [0, left * corner, size.X - right * corner, size.X], us = [0, left, art.Size.X - right, art.Size.X];
        ReadOnlySpan<float> ys = [size.Y, size.Y - top * corner, bottom * corner, 0], vs = [0, top, art.Size.Y - bottom, art.Size.Y];
        // The slice is in the art's units, but the patch may be rasterised at another density.
        var pixels = patch.Size / art.Size;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row + 1], xs[column + 1], ys[row]);
                if (cell.Intersect(shown) is { Width: > 0, Height: > 0 } part)
                {
                    // A fill cuts a cell only at its top or right, so just those two texture edges
                    // move. With 10 of a cell's 40 units of height showing, the top edge samples a
                    // quarter of the way up from the cell's bottom.
                    var from = new Vector2(us[column], float.Lerp(vs[row + 1], vs[row], part.Height / cell.Height));
                    var to = new Vector2(float.Lerp(us[column], us[column + 1], part.Width / cell.Width), vs[row + 1]);
                    batch.Quad(placed, part, patch.Corner + from * pixels, patch.Corner + to * pixels, color);
                }
            }
        }
    }

    /// <summary>The whole of a picture over a rectangle, or only the parts of it that can show.</summary>
    private void PaintPatch(Patch patch, in Matrix3x2 matrix, Rect area, SKColor color)
    {
        // A picture drawn small is not worth the triangles.
        if (patch.Shape is not { } shape || Math.Abs(matrix.GetDeterminant()) * area.Width * area.Height < ShapedArea)
        {
            batch.Quad(matrix, area, patch.Corner, patch.Corner + patch.Size, color);
            return;
        }

        // The shape's rows count down from the top of the area.
        var scale = area.Size / patch.Size;
        foreach (var part in shape)
        {
            // For an area 100 high and a patch 200 high, rows 50 to 100 land between y = 75 and y
            // = 50.
            var placed = new Rect(
                area.Left + (part.Left * scale.X), area.Top - (part.Top * scale.Y), area.Left + (part.Right * scale.X), area.Top - (part.Bottom * scale.Y));
            batch.Quad(matrix, placed, patch.Corner + new Vector2(part.Left, part.Bottom), patch.Corner + new Vector2(part.Right, part.Top), color);
        }
    }

    /// <summary>A share of the unit square, swept clockwise from the top in eighths.</summary>
    private void PaintSector(Patch patch, in Matrix3x2 matrix, float share, SKColor color)
    {
        // Steps of an eighth put a wedge boundary on each corner of the square, so the straight
        // outer edges follow its sides. A share of 0.3 makes three triangles, the last from 0.25
        // to 0.3.
        for (float from = 0; from < share; from += 0.125f)
        {
            foreach (var offset in (ReadOnlySpan<Vector2>)[Vector2.Zero, Rim(from), Rim(Math.Min(from + 0.125f, share))])
            {
                var uv = patch.Corner + patch.Size * new Vector2(0.5f + offset.X, 0.5f - offset.Y);
                batch.Vertex(Vector2.Transform(offset + new Vector2(0.5f), matrix), uv, color);
            }
        }

        static Vector2 Rim(float turn)
        {
            var direction = Vectors.FromAngle(90 - 360 * turn);
            // Dividing by twice the larger component moves the direction out to the square's edge:
            // 45 degrees becomes (0.5, 0.5), a corner.
            return direction / (2 * Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y)));
        }
    }

    private void PaintLabel(Label label, Patch patch, in DrawState state, Color color)
    {
        // Must equal the look Prepare used, because its density and margin decide where the text
        // sits within the patch.
        var look = LookOf(label, state);
        float density = look.FontSize / label.FontSize;
        var text = label.TextBounds;
        var corner = new Vector2(text.Left - look.Margin / density, text.Top + look.Margin / density);
        var matrix = Matrix3x2.CreateScale(1 / density) * Matrix3x2.CreateTranslation(corner) * state.Matrix;
        // True when a patch pixel covers one canvas pixel; M22 is then near -1, because y points
        // up here and down on the canvas.
        if (Math.Abs(matrix.M11 - 1) < 0.001f && Math.Abs(matrix.M22 + 1) < 0.001f)
        {
            // Text at rest lands on whole pixels, and stays sharp.
            matrix.Translation = Vector2.Round(matrix.Translation);
        }

        batch.Use(patch.Texture.Shader, label.Additive);
        // An untinted label has its colours in the patch already, so only the alpha is applied.
        PaintPatch(patch, matrix, new Rect(0, -patch.Size.Y, patch.Size.X, 0), (label.IsTinted ? color : Color.White.WithAlpha(color.A)).ToSkia());
    }

    private void PaintParticles(ParticleSystem system, ReadOnlySpan<Patch?> frames, in DrawState state, Color color)
    {
        var here = system.WorldSpace ? system.Node.Position.XY() : default;
        foreach (ref readonly var particle in system.Particles)
        {
            if (frames[FrameOf(system, particle)] is not { } patch)
            {
                continue;
            }

            float life = particle.Age / particle.Lifetime;
            float width = particle.Size * (system.SizeOverLife?.Evaluate(life) ?? 1);
            var x = Vectors.FromAngle(particle.Rotation + (system.FaceVelocity ? particle.Velocity.Angle() : 0));
            var matrix = new Matrix3x2(x.X, x.Y, -x.Y, x.X, particle.Position.X, particle.Position.Y) * state.Matrix;
            // Added after the state's matrix, in canvas pixels with y down. If the node has moved
            // from x = 3 to x = 5, a particle with origin 3 shifts back by 2 world units and so
            // stays where it was emitted.
            matrix.Translation += (particle.Origin - here) * new Vector2(worldScale, -worldScale);
            var tint = particle.Color * color;
            tint = tint.WithAlpha(tint.A * (system.AlphaOverLife?.Evaluate(life) ?? 1));
            batch.Use(patch.Texture.Shader, system.Additive);
            // Size sets the width and the patch's proportions set the height: a 64 by 32 patch at
            // width 10 is 5 high.
            PaintPatch(patch, matrix, Rect.Around(default, patch.Size * (width / patch.Size.X)), tint.ToSkia());
        }
    }

    private void PaintBlock(Block block, in Matrix3x2 matrix, Color color)
    {
        if (block is { CornerRadius: 0, Filters: false })
        {
            batch.Use(null, block.Additive);
            batch.Quad(matrix, block.Bounds, default, default, color.ToSkia());
            return;
        }

        // Triangles still waiting in the batch belong beneath this block, and would otherwise be
        // drawn over it.
        batch.Flush();
        // Modulate multiplies what is already there, so strength is expressed as distance from
        // white: black at alpha 0.25 becomes a grey of 0.75, and alpha 0 becomes white, which
        // changes nothing.
        blockPaint.Color = (block.Filters ? Color.Lerp(Color.White, color.WithAlpha(1), color.A) : color).ToSkia();
        blockPaint.BlendMode = block.Filters ? SKBlendMode.Modulate : block.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Canvas.SetMatrix(matrix.ToSkia());
        Canvas.DrawRoundRect(block.Bounds.ToSkia(), block.CornerRadius, block.CornerRadius, blockPaint);
        // Batched vertices are already transformed, and a matrix left here would move them a
        // second time.
        Canvas.ResetMatrix();
    }

    private void PaintMesh(Mesh mesh, Patch? patch, in Matrix3x2 matrix, Color color)
    {
        batch.Use(patch?.Texture.RepeatingShader, mesh.Additive);
        var plain = color.ToSkia();
        // Rounds down to whole triangles: of 8 indices, 6 are used.
        for (int i = 0, count = mesh.Triangles.Count / 3 * 3; i < count; i++)
        {
            int vertex = mesh.Triangles[i];
            // Mesh coordinates have v pointing up and run from 0 to 1 across the texture, so v = 1
            // becomes pixel row 0.
            var uv = patch is null || mesh.Uvs is null ? default : new Vector2(mesh.Uvs[vertex].X, 1 - mesh.Uvs[vertex].Y) * patch.Size;
            batch.Vertex(Vector2.Transform(mesh.Vertices[vertex], matrix), uv, mesh.Colors is null ? plain : (mesh.Colors[vertex] * color).ToSkia());
        }
    }
}
