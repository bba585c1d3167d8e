using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>A road through a level: where it starts and ends, and how long it is.</summary>
public class Road : BkBehaviour
{
    public Transform? myTransform;
    public LineRenderer? line;
    public Vector3 direction;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public float roadLength;
    public float roadPourcentCompletedByPlayer;

    public virtual void INIT() { }
}
