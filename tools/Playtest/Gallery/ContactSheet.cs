/*
 * Draws picture files into a grid of captioned cells and saves a PNG for every twelve of them.
 * Files keep their given order, filling each row from the left, and the last sheet is only as tall
 * as its rows need. An empty list writes no sheet.
 */
using SkiaSharp;

namespace Flagfall.Playtest;

/// <summary>Lays pictures out small, with their names, a dozen to a sheet.</summary>
public static class ContactSheet
{
    const int Columns = 3;
    const int Rows = 4;
    const int CellWidth = 640;
    const int CellHeight = 360;
    const int Gap = 8;
    const int Caption = 28;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Writes stem-1.png, stem-2.png and so on.</summary>
    public static void Write(IEnumerable<string> files, string stem)
    {
        using var data = SKData.CreateCopy(Content.Read("fonts/latin.ttf"));
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface, 20);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (number, page) in files.Chunk(Columns * Rows).Index())
        {
            // Rounds up, so 5 pictures take (5 + 2) / 3 = 2 rows.
            int rows = (page.Length + Columns - 1) / Columns;
            using var sheet = new SKBitmap(Columns * (CellWidth + Gap) + Gap, rows * (CellHeight + Caption) + Gap);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(Shapes.ToSkia(Theme.Ink));
            foreach (var (index, file) in page.Index())
            {
                using var picture = SKImage.FromEncodedData(file);
                var (row, column) = Math.DivRem(index, Columns);
                // Index 7 is row 2, column 1, so its cell starts at x = 8 + 648 = 656 and y = 8 +
                // 2 * 388 = 784.
                var cell = SKRect.Create(Gap + column * (CellWidth + Gap), Gap + row * (CellHeight + Caption), CellWidth, CellHeight);
                canvas.DrawImage(picture, cell.AspectFit(picture.Info.Size), Smooth);
                // The baseline lies 20 below the cell, inside the 28 that each row keeps for its
                // caption.
                canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + 20, SKTextAlign.Center, font, white);
            }

            sheet.SavePng($"{stem}-{number + 1}.png");
        }
    }
}
