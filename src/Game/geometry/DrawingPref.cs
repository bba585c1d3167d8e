using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;

namespace Brisklane.Internal
{
    /// <summary>A saved drawing as the save store keeps it. Its names are in players' files and must never change.</summary>
    [SavedRecord]
    public sealed class DrawingBinaryPref
    {
        /// <summary>x₀, y₀, x₁, y₁, …</summary>
        public float[] pointList = [];

        public float[] eyeList = [];
        public float[] legList = [];
        public float[] mouthList = [];
        public float[] hatList = [];
        public bool loop;
        public string drawingName = "drawing";
        public int extrusionType;
    }
}

namespace Brisklane.Geometry
{
    /// <summary>
    /// Keeps one drawing from one run to the next: an outline, four lists of body-part points, a loop flag and the
    /// extrusion type, as one record in the save store or as seven preference entries. A drawing saved one way is not
    /// seen the other way.
    /// </summary>
    public sealed class DrawingPref : Component
    {
        private static readonly string[] Suffixes = ["_points", "_eyes", "_legs", "_mouths", "_hats", "_loop", "_extrusion"];

        /// <summary>In the local space of the pad's builder.</summary>
        public Vector2[] pointList = [];

        public Vector2[] eyeList = [];
        public Vector2[] legList = [];
        public Vector2[] mouthList = [];
        public Vector2[] hatList = [];
        public bool loop;
        public Color gizmoColor = Color.Yellow;

        /// <summary>The save store's key, or the preferences' key prefix.</summary>
        public string drawingName = "drawing";

        /// <summary>A <see cref="PolygonExtrusion.ExtrusionType"/>.</summary>
        public int extrusionType;

        public bool _useTamboroBinaryPrefs = true;
        public DrawingBinaryPref? _drawingBinaryPref;

        /// <summary>Loads the stored drawing into the fields and gives its outline.</summary>
        public Vector2[] GetDrawing()
        {
            if (_useTamboroBinaryPrefs)
            {
                if (BinaryPrefs.HasKey(drawingName) && BinaryPrefs.GetObject(drawingName) is DrawingBinaryPref record)
                {
                    _drawingBinaryPref = record;
                    (pointList, eyeList, legList) = (ConvertFloatArrayToV2Array(record.pointList), ConvertFloatArrayToV2Array(record.eyeList), ConvertFloatArrayToV2Array(record.legList));
                    (mouthList, hatList) = (ConvertFloatArrayToV2Array(record.mouthList), ConvertFloatArrayToV2Array(record.hatList));
                    (loop, extrusionType) = (record.loop, record.extrusionType);
                }
            }
            else
            {
                pointList = Preferences.GetVector2Array(drawingName + "_points");
                eyeList = Preferences.GetVector2Array(drawingName + "_eyes");
                legList = Preferences.GetVector2Array(drawingName + "_legs");
                mouthList = Preferences.GetVector2Array(drawingName + "_mouths");
                hatList = Preferences.GetVector2Array(drawingName + "_hats");
                loop = Preferences.GetBool(drawingName + "_loop");
                extrusionType = Preferences.GetInt(drawingName + "_extrusion");
            }
            return pointList;
        }

        /// <param name="name">The empty string keeps the component's name.</param>
        public void SaveDrawing(
            string name, Vector2[]? points2D, bool isLoop, Vector2[]? eyes2D, Vector2[]? legs2D, Vector2[]? mouths2D, Vector2[]? hats2D,
            PolygonExtrusion.ExtrusionType extrusion)
        {
            if (name != "")
                drawingName = name;
            (pointList, loop, extrusionType) = (points2D ?? [], isLoop, (int)extrusion);
            if (_useTamboroBinaryPrefs)
            {
                _drawingBinaryPref = new DrawingBinaryPref
                {
                    pointList = ConvertV2ArrayToFloatArray(points2D ?? []),
                    eyeList = ConvertV2ArrayToFloatArray(eyes2D ?? []),
                    legList = ConvertV2ArrayToFloatArray(legs2D ?? []),
                    mouthList = ConvertV2ArrayToFloatArray(mouths2D ?? []),
                    hatList = ConvertV2ArrayToFloatArray(hats2D ?? []),
                    loop = loop,
                    drawingName = drawingName,
                    extrusionType = extrusionType,
                };
                BinaryPrefs.SetClass(drawingName, _drawingBinaryPref);
                BinaryPrefs.ForceSave();
            }
            else
            {
                foreach (var (suffix, list) in Suffixes.Zip(new[] { points2D, eyes2D, legs2D, mouths2D, hats2D }))
                {
                    if (list != null)
                        Preferences.SetVector2Array(drawingName + suffix, list);
                }
                Preferences.SetBool(drawingName + "_loop", loop);
                Preferences.SetInt(drawingName + "_extrusion", extrusionType);
                Preferences.Save();
            }
        }

        public void EraseDrawingPref()
        {
            if (_useTamboroBinaryPrefs)
            {
                if (BinaryPrefs.HasKey(drawingName))
                    BinaryPrefs.DeleteKey(drawingName);
            }
            else
            {
                foreach (var suffix in Suffixes.Where(suffix => Preferences.Has(drawingName + suffix)))
                    Preferences.Delete(drawingName + suffix);
            }
            (pointList, eyeList, legList, mouthList, hatList) = ([], [], [], [], []);
        }

        /// <summary>Under the editor, the outline through the component's transform.</summary>
        protected override void OnLateFrame()
        {
            if (App.IsEditor)
                EditorShapes.Polyline([.. pointList.Select(point => Transform.TransformPoint(new(point, 0)))], loop, gizmoColor);
        }

        public static Vector2[] ConvertFloatArrayToV2Array(float[] floatArray) =>
            [.. Enumerable.Range(0, floatArray.Length / 2).Select(i => new Vector2(floatArray[2 * i], floatArray[2 * i + 1]))];

        public static float[] ConvertV2ArrayToFloatArray(Vector2[] v2Array) => [.. v2Array.SelectMany(point => new[] { point.X, point.Y })];
    }
}
