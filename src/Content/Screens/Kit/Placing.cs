using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Kit;

/// <summary>Places and binds the pieces that <see cref="Ui"/> makes. Units are those of the 1080 × 1920 canvas, with y up.</summary>
public static class Placing
{
    extension(SceneObject piece)
    {
        /// <summary>From the parent's centre.</summary>
        public SceneObject At(float x, float y) => piece.Pin(Anchor.Centre, x, y);

        /// <summary>The piece's centre, from a point of the parent. What belongs to an edge is pinned to it, for taller screens.</summary>
        public SceneObject Pin(Vector2 anchor, float x, float y)
        {
            var rect = piece.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, new(x, y));
            return piece;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public SceneObject Stretch(float margin = 0) => piece.Stretch(margin, margin, margin, margin);

        public SceneObject Stretch(float left, float bottom, float right, float top)
        {
            var rect = piece.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(new(left, bottom), new(-right, -top));
            return piece;
        }

        /// <summary>Spans the parent's width along its top or bottom edge.</summary>
        public SceneObject Along(Vector2 edge, float height)
        {
            var rect = piece.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, edge.Y), new(1, edge.Y), edge);
            (rect.SizeDelta, rect.AnchoredPosition) = (new(0, height), Vector2.Zero);
            return piece;
        }

        /// <summary>Anticlockwise.</summary>
        public SceneObject Tilted(float degrees) => piece.Rotated(0, 0, degrees);

        public SceneObject Named(string name)
        {
            piece.Name = name;
            return piece;
        }

        /// <summary>Colours the piece's own graphic.</summary>
        public SceneObject Tinted(Color color)
        {
            piece.Require<Graphic>().Color = color;
            return piece;
        }

        /// <summary>Sets a text against a side of its box.</summary>
        public SceneObject Aligned(Vector2 alignment)
        {
            piece.Require<Text>().Alignment = alignment;
            return piece;
        }

        /// <summary>Gives the piece a group, to fade or lock it by.</summary>
        public SceneObject Grouped(out CanvasGroup group) => piece.With(new CanvasGroup().As(out group));

        /// <summary>Picks out a button's or a ribbon's text, or a pill's or a badge's.</summary>
        public SceneObject Labelled(out Text label)
        {
            label = piece.GetInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException($"{piece} has no text.");
            return piece;
        }

        /// <summary>Adds pieces to a button's face, so that they sink with it.</summary>
        public SceneObject Showing(params ReadOnlySpan<Entity?> parts)
        {
            piece.Require<PressLook>().Face.Owner.With(parts);
            return piece;
        }

        public SceneObject OnClick(Action method)
        {
            piece.Require<Button>().Clicked.Add(method);
            return piece;
        }

        public SceneObject OnClick<T>(Action<T> method, T argument)
        {
            piece.Require<Button>().Clicked.Add(method, argument);
            return piece;
        }
    }
}
