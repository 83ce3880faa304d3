using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Strivora.Engine.Drawing;

/// <summary>
/// An SVG document, from which parts and recoloured versions are cut before it is turned into a picture.
/// </summary>
internal sealed class SvgSource
{
    private static readonly string[] DrawnElements =
        ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "image"];

    private readonly XElement root;
    private readonly Lazy<SKPicture?> picture;

    static SvgSource()
    {
        // Downloaded drawings must not reach for files or addresses.
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
    }

    private SvgSource(XElement root, Area viewBox)
    {
        this.root = root;
        ViewBox = viewBox;
        root.SetAttributeValue("width", viewBox.Width);
        root.SetAttributeValue("height", viewBox.Height);
        picture = new Lazy<SKPicture?>(() => Record(root));
    }

    public Area ViewBox { get; }

    /// <summary>The drawing, with the view box's top left corner at (0, 0).</summary>
    public SKPicture? Picture => picture.Value;

    /// <summary>The top-level elements that draw something, from the back to the front.</summary>
    public IEnumerable<XElement> Layers => root.Elements().Where(IsDrawn);

    /// <exception cref="FormatException">The text is not an SVG document with a size.</exception>
    public static SvgSource Parse(string svg)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
            using var reader = XmlReader.Create(new StringReader(svg), settings);
            var root = XElement.Load(reader);
            return new SvgSource(root, ReadViewBox(root));
        }
        catch (XmlException error)
        {
            throw new FormatException($"Not an SVG document: {error.Message}", error);
        }
    }

    public static string? IdOf(XElement layer) => (string?)layer.Attribute("id");

    /// <summary>The same drawing with only some of its layers.</summary>
    public SvgSource Only(IEnumerable<XElement> layers)
    {
        var kept = layers.ToHashSet();
        var content = root.Elements().Where(element => kept.Contains(element) || !IsDrawn(element)).ToList();

        // A layer may borrow a shape or a clip from one that is left out.
        var ownIds = content.DescendantsAndSelf().Select(IdOf).ToHashSet();
        var borrows = content.DescendantsAndSelf().Attributes().Select(ReferencedId).OfType<string>()
            .Any(id => !ownIds.Contains(id));
        var lenders = borrows ? new XElement(root.Name.Namespace + "defs", Layers.Except(kept)) : null;
        return new SvgSource(new XElement(root.Name, root.Attributes(), lenders, content), ViewBox);
    }

    /// <summary>The same drawing as one layer, clipped to the oval that fills an area.</summary>
    public SvgSource InOval(Area area)
    {
        const string ClipId = "enclosing-oval";
        var names = root.Name.Namespace;
        var oval = new XElement(names + "ellipse",
            new XAttribute("cx", area.Center.X), new XAttribute("cy", area.Center.Y),
            new XAttribute("rx", area.Width / 2), new XAttribute("ry", area.Height / 2));
        var clip = new XElement(names + "clipPath", new XAttribute("id", ClipId), oval);
        var clipped = new XElement(names + "g", new XAttribute("clip-path", $"url(#{ClipId})"), root.Elements());
        return new SvgSource(new XElement(root.Name, root.Attributes(), clip, clipped), ViewBox);
    }

    public SvgSource Recolored(IEnumerable<(string From, string To)> swaps)
    {
        var replacements = swaps.ToDictionary(swap => swap.From, swap => swap.To, StringComparer.OrdinalIgnoreCase);
        var copy = new XElement(root);
        foreach (var attribute in copy.DescendantsAndSelf().Attributes())
        {
            if (attribute.Name.LocalName is "fill" or "stroke" or "stop-color" or "color"
                && replacements.TryGetValue(attribute.Value, out var replacement))
            {
                attribute.Value = replacement;
            }
        }

        return new SvgSource(copy, ViewBox);
    }

    /// <summary>The part of the view box that something is drawn in, with a thin clear margin.</summary>
    public Area MeasureInk()
    {
        const int Samples = 256;
        var scale = Samples / MathF.Max(ViewBox.Width, ViewBox.Height);
        using var bitmap = new SKBitmap(Samples, Samples, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        if (Picture is { } picture)
            canvas.DrawPicture(picture);

        Vector2 min = new(Samples), max = new(-1);
        for (var y = 0; y < Samples; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, Samples);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
            {
                min = Vector2.Min(min, new Vector2(first, y));
                max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept((byte)0), y) + Vector2.One);
            }
        }

        if (max.X < 0)
            return ViewBox;

        var (corner, size) = (ViewBox.TopLeft + min / scale, (max - min) / scale);
        return new Area(corner.X, corner.Y, size.X, size.Y).Inset(-1 / scale);
    }

    // The reader's document and drawing model are many times the size of the picture that they make, and only the
    // picture is drawn: it alone is kept.
    private static SKPicture? Record(XElement root)
    {
        using var svg = SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting));
        if (svg.Picture is not { } read)
            return null;

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(read.CullRect).DrawPicture(read);
        return recorder.EndRecording();
    }

    private static bool IsDrawn(XElement element) => DrawnElements.Contains(element.Name.LocalName);

    private static string? ReferencedId(XAttribute attribute) => attribute.Value switch
    {
        ['#', .. var id] when attribute.Name.LocalName == "href" => id,
        ['u', 'r', 'l', '(', '#', .. var id, ')'] => id,
        _ => null,
    };

    private static Area ReadViewBox(XElement root)
    {
        var text = (string?)root.Attribute("viewBox")
            ?? $"0 0 {(string?)root.Attribute("width")} {(string?)root.Attribute("height")}";
        var numbers = Array.ConvertAll(
            text.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));

        return root.Name.LocalName == "svg" && numbers is [var x, var y, > 0 and var width, > 0 and var height]
            && numbers.All(float.IsFinite)
            ? new Area(x, y, width, height)
            : throw new FormatException("Not an SVG document with a view box or a size.");
    }
}
