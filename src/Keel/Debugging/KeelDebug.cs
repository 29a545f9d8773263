namespace Keel.Debugging;

/// <summary>The axis plane of a circle.</summary>
public enum DrawPlane
{
    XZ = 0,
    XY = 1,
    YZ = 2,
}

/// <summary>
/// The framework's one door to debug drawing: shapes as lines and texts as labels, kept for a time. Every call returns at once
/// outside a debug build, or while the scene's drawer is switched off, so the calls can stay in shipped code.
/// </summary>
public static class KeelDebug
{
    private const int ArrowHeadSegments = 8;
    private const int ColliderSegments = 12;
    private const float CameraBodyLength = 0.8f;
    private const float CameraViewLength = 2f;
    private const int LogTextSize = 16;

    private static readonly Dictionary<string, FloatGraph> Graphs = [];

    static KeelDebug() => Statics.OnReset(Graphs.Clear);

    /// <summary>A debug build, or the development tools.</summary>
    public static bool IsDevelopment => DebugScan.IsDevelopment;

    /// <summary>A debug build, or the development tools, with the scene's drawer switched on.</summary>
    public static bool IsEnable => DebugScan.IsDevelopment && KeelRuntimeDebug.Instance is { IsRunning: true };

    public static void DrawLine(Vector3 LineStart, Vector3 LineEnd, Color Color, float Duration = 0f)
    {
        if (IsEnable)
            KeelRuntimeDebug.DrawLine(LineStart, LineEnd, Color, Duration, depthTest: true);
    }

    public static void DrawSphere(Vector3 Center, float Radius, int Segments, Color Color, float Duration = 0f) =>
        DrawSphere(Center, Quaternion.Identity, Radius, Segments, Color, Duration);

    /// <summary>Three great circles, one in each plane of the rotation.</summary>
    public static void DrawSphere(Vector3 Center, Quaternion Rotation, float Radius, int Segments, Color Color, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        Ring(Center, Rotation, Radius, Segments, Color, Duration);
        Ring(Center, Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), Radius, Segments, Color, Duration);
        Ring(Center, Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Radius, Segments, Color, Duration);
    }

    public static void DrawPoint(Vector3 Position, float Size, Color Color, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        var half = Size / 2;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            KeelRuntimeDebug.DrawLine(Position - axis * half, Position + axis * half, Color, Duration, depthTest: true);
    }

    public static void DrawDirectionalArrow(Vector3 ArrowStart, Vector3 ArrowEnd, float ArrowSize, Color Color, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        KeelRuntimeDebug.DrawLine(ArrowStart, ArrowEnd, Color, Duration, depthTest: true);
        var back = ArrowEnd - ArrowStart;
        if (back.LengthSquared() == 0f)
            return;
        back = Vector3.Normalize(-back) * ArrowSize;
        var side = Perpendicular(back) * ArrowSize * 0.4f;
        for (var i = 0; i < ArrowHeadSegments; i++)
        {
            var spoke = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(Vector3.Normalize(back), MathF.Tau * i / ArrowHeadSegments));
            KeelRuntimeDebug.DrawLine(ArrowEnd, ArrowEnd + back + spoke, Color, Duration, depthTest: true);
        }
    }

    public static void DrawBox(Vector3 Center, Quaternion Rotation, Vector3 Size, Color Color, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * Size;
            corners[i] = Center + Vector3.Transform(local, Rotation);
        }

        for (var i = 0; i < 8; i++)
        {
            foreach (var bit in (ReadOnlySpan<int>)[1, 2, 4])
            {
                if ((i & bit) == 0)
                    KeelRuntimeDebug.DrawLine(corners[i], corners[i | bit], Color, Duration, depthTest: true);
            }
        }
    }

    public static void DrawBounds(Bounds InBounds, Color Color, float Duration = 0f) =>
        DrawBox(InBounds.Center, Quaternion.Identity, InBounds.Size, Color, Duration);

    public static void DrawCircle(Vector3 Center, Quaternion Rotation, float Radius, int Segments, Color Color, float Duration = 0f)
    {
        if (IsEnable)
            Ring(Center, Rotation, Radius, Segments, Color, Duration);
    }

    public static void DrawCircle(Vector3 Center, float Radius, int Segments, Color Color, DrawPlane DrawPlaneAxis = DrawPlane.XZ,
        float Duration = 0f)
    {
        if (!IsEnable)
            return;
        var rotation = DrawPlaneAxis switch
        {
            DrawPlane.XY => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            DrawPlane.YZ => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        Ring(Center, rotation, Radius, Segments, Color, Duration);
    }

    public static void Draw3DCoordinates(Vector3 Position, Quaternion Rotation, float Scale, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        KeelRuntimeDebug.DrawRay(Position, Vector3.Transform(Vector3.UnitX, Rotation) * Scale, Color.Red, Duration, depthTest: false);
        KeelRuntimeDebug.DrawRay(Position, Vector3.Transform(Vector3.UnitY, Rotation) * Scale, Color.Green, Duration, depthTest: false);
        KeelRuntimeDebug.DrawRay(Position, Vector3.Transform(Vector3.UnitZ, Rotation) * Scale, Color.Blue, Duration, depthTest: false);
    }

    public static void DrawCylinder(Vector3 Start, Vector3 End, float Radius, int Segments, Color Color, float Duration = 0f)
    {
        if (!IsEnable || Start == End)
            return;
        var rotation = KeelDebugMath.UpTo(End - Start);
        Ring(Start, rotation, Radius, Segments, Color, Duration);
        Ring(End, rotation, Radius, Segments, Color, Duration);
        for (var i = 0; i < 4; i++)
        {
            var spoke = Vector3.Transform(new Vector3(MathF.Cos(i * MathF.PI / 2), 0f, MathF.Sin(i * MathF.PI / 2)) * Radius, rotation);
            KeelRuntimeDebug.DrawLine(Start + spoke, End + spoke, Color, Duration, depthTest: true);
        }
    }

    public static void DrawCapsule(Vector3 Center, float HalfHeight, float Radius, Quaternion Rotation, Color Color, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        var axis = Vector3.Transform(Vector3.UnitY, Rotation) * MathF.Max(0f, HalfHeight - Radius);
        DrawCylinder(Center - axis, Center + axis, Radius, 16, Color, Duration);
        DrawSphere(Center - axis, Rotation, Radius, 16, Color, Duration);
        DrawSphere(Center + axis, Rotation, Radius, 16, Color, Duration);
    }

    public static void DrawGrid(Vector3 Position, float GridSize, float CellSize, float Duration) =>
        DrawGrid(Position, Vector3.UnitY, GridSize, CellSize, Duration);

    public static void DrawGrid(Vector3 Position, Vector3 Normal, float GridSize, float CellSize, float Duration = 0f)
    {
        if (!IsEnable || CellSize <= 0f)
            return;
        var rotation = KeelDebugMath.UpTo(Normal);
        var (across, along) = (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        var half = GridSize / 2;
        for (var offset = -half; offset <= half + 0.001f; offset += CellSize)
        {
            KeelRuntimeDebug.DrawLine(Position + across * offset - along * half, Position + across * offset + along * half, new Color(0.5f, 0.5f, 0.5f, 1f), Duration, true);
            KeelRuntimeDebug.DrawLine(Position + along * offset - across * half, Position + along * offset + across * half, new Color(0.5f, 0.5f, 0.5f, 1f), Duration, true);
        }
    }

    public static void DrawDistance(Vector3 Start, Vector3 End, Color Color, float TextSize = 1f, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        KeelRuntimeDebug.DrawLine(Start, End, Color, Duration, depthTest: false);
        KeelRuntimeDebug.DrawText((Start + End) / 2, Vector3.Distance(Start, End).ToString("0.00"), Color, LabelSize(TextSize), Duration, false);
    }

    public static void DrawRaycastHit(Vector3 Origin, Vector3 Direction, float MaxDistance, RayHit? HitInfos, float Duration = 0f)
    {
        if (!IsEnable)
            return;
        var reach = Origin + Vector3.Normalize(Direction) * MaxDistance;
        if (HitInfos is { } hit)
        {
            KeelRuntimeDebug.DrawLine(Origin, hit.Point, Color.Green, Duration, depthTest: true);
            KeelRuntimeDebug.DrawLine(hit.Point, reach, Color.Red, Duration, depthTest: true);
            KeelRuntimeDebug.DrawRay(hit.Point, hit.Normal * 0.5f, new Color(1f, 0.92f, 0.016f, 1f), Duration, depthTest: true);
        }
        else
        {
            KeelRuntimeDebug.DrawLine(Origin, reach, Color.Red, Duration, depthTest: true);
        }
    }

    /// <summary>Lines from the point out to an oval at the length, as wide and as high as the two opening angles, in degrees.</summary>
    public static void DrawCone(Vector3 Position, Vector3 Direction, float Length, float AngleWidth, float AngleHeight, int Segments, Color Color,
        float Duration = 0f)
    {
        if (!IsEnable || Direction == Vector3.Zero)
            return;
        var look = KeelDebugMath.LookRotation(Direction);
        var tip = Position + Vector3.Transform(Vector3.UnitZ * Length, look);
        var across = Length * MathF.Tan(float.DegreesToRadians(Math.Clamp(AngleWidth, 0f, 179f)) / 2);
        var up = Length * MathF.Tan(float.DegreesToRadians(Math.Clamp(AngleHeight, 0f, 179f)) / 2);
        var count = Math.Max(4, Segments);
        var previous = Rim(0f);
        for (var i = 1; i <= count; i++)
        {
            var next = Rim(MathF.Tau * i / count);
            KeelRuntimeDebug.DrawLine(previous, next, Color, Duration, depthTest: true);
            previous = next;
        }

        for (var i = 0; i < 4; i++)
            KeelRuntimeDebug.DrawLine(Position, Rim(i * MathF.PI / 2), Color, Duration, depthTest: true);

        Vector3 Rim(float angle) => tip + Vector3.Transform(new Vector3(MathF.Cos(angle) * across, MathF.Sin(angle) * up, 0f), look);
    }

    /// <summary>The part of the world a camera shows: its near and far rectangles and the four edges between them.</summary>
    public static void DrawFrustum(Camera Camera, Color Color, float Duration = 0f)
    {
        if (IsEnable && Camera.Exists())
            Pyramid(Camera, Camera.NearPlane, Camera.FarPlane, Color, Duration);
    }

    /// <summary>The camera that draws the screen, as <see cref="DrawCamera"/> shows one.</summary>
    public static void DrawActiveCamera(Color Color, float Duration = 0f)
    {
        if (IsEnable && KeelRuntimeDebug.GetDebugDrawCamera() is { } camera)
            DrawCamera(camera, Color, Duration);
    }

    /// <summary>A camera as a small body behind its eye and the first metres of its view in front of it.</summary>
    public static void DrawCamera(Camera Cam, Color Color, float Duration = 0f)
    {
        if (!IsEnable || !Cam.Exists())
            return;
        var eye = Cam.Transform;
        DrawBox(eye.Position - eye.Forward * CameraBodyLength / 2, eye.Rotation, new Vector3(0.5f, 0.35f, CameraBodyLength), Color, Duration);
        Pyramid(Cam, 0f, CameraViewLength, Color, Duration);
    }

    /// <summary>
    /// Adds a value to the named graph, which shows its last values in a corner of the screen, scaled to their range, with the
    /// newest beside its name. A graph shows while values keep coming, one a frame.
    /// </summary>
    public static void DrawFloatGraph(string UniqueGraphName, float FloatValueToDebug)
    {
        if (!IsEnable)
            return;
        if (!Graphs.TryGetValue(UniqueGraphName, out var graph))
            Graphs[UniqueGraphName] = graph = new FloatGraph(Graphs.Count);
        graph.Add(FloatValueToDebug);
        KeelRuntimeDebug.DrawGraph(graph, UniqueGraphName);
    }

    /// <summary>The shapes of the object's colliders and those of its children, each drawn as it stands in the world.</summary>
    public static void DrawObjectColliders(SceneObject Object, Color Color, float Duration = 0f)
    {
        if (!IsEnable || !Object.Exists())
            return;
        foreach (var collider in Object.FindAllInChildren<Collider>(includeInactive: false))
        {
            var place = collider.Transform;
            var scale = Vector3.Abs(place.WorldScale);
            switch (collider)
            {
                case BoxCollider box:
                    DrawBox(place.Position + place.Rotation * (box.Center * place.WorldScale), place.Rotation, box.Size * scale, Color, Duration);
                    break;
                case SphereCollider sphere:
                    DrawSphere(place.Position + place.Rotation * (sphere.Center * place.WorldScale), place.Rotation,
                        sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), ColliderSegments, Color, Duration);
                    break;
                case CapsuleCollider capsule:
                    DrawCapsule(place.Position + place.Rotation * (capsule.Center * place.WorldScale), capsule.Height * scale.Y / 2,
                        capsule.Radius * MathF.Max(scale.X, scale.Z), place.Rotation, Color, Duration);
                    break;
                default:
                    DrawBounds(collider.Bounds, Color, Duration);
                    break;
            }
        }
    }

    /// <summary>A label centred on the point. A label always faces the camera and reads the right way round.</summary>
    public static void DrawWorldText(Vector3 Position, string Text, Color TextColor, float TextSize = 1f, float Duration = 0f)
    {
        if (IsEnable)
            KeelRuntimeDebug.DrawText(Position, Text, TextColor, LabelSize(TextSize), Duration, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// A text in the plane of the rotation, read from behind its forward axis, with the anchor's point of it at the position. Its
    /// letters are as large where it stands as a label's of the size are.
    /// </summary>
    public static void DrawString3D(Vector3 Position, Quaternion Rotation, string Text, TextAnchor Anchor, Color TextColor, float TextSize = 1f,
        float Duration = 0f)
    {
        if (IsEnable)
            KeelRuntimeDebug.DrawWorldText(Position, Rotation, Text, Anchor, TextColor, LabelSize(TextSize), Duration);
    }

    /// <summary>As the turned text, with its back turned to the camera so that it reads; level while there is no camera rig.</summary>
    public static void DrawString3D(Vector3 Position, string Text, TextAnchor Anchor, Color TextColor, float TextSize = 1f, float Duration = 0f)
    {
        if (IsEnable)
        {
            KeelRuntimeDebug.DrawWorldText(Position, KeelUtilities.GetFacingCameraRotation(Position, Direction.Back), Text, Anchor, TextColor,
                LabelSize(TextSize), Duration);
        }
    }

    /// <summary>
    /// Hands a billboard, a sprite that faces the camera, to the drawer, which shows it while debug drawing is on. Make it switched
    /// off, so that a release build never shows it.
    /// </summary>
    public static void AddBillboardToDrawList(SpriteRenderer Billboard)
    {
        if (IsEnable)
            KeelRuntimeDebug.AddBillboard(Billboard);
    }

    /// <summary>Takes a billboard back from the drawer and switches it off.</summary>
    public static void RemoveBillboardFromList(SpriteRenderer Billboard)
    {
        if (IsEnable)
            KeelRuntimeDebug.RemoveBillboard(Billboard);
    }

    /// <summary>A line of the log on screen, at the top left under the lines before it, for its time.</summary>
    public static void Log(string LogMessage, Color Color, float Duration = 0f)
    {
        if (IsEnable)
            KeelRuntimeDebug.DrawLog(LogMessage, Color, LogTextSize, Duration);
    }

    public static void Log(string LogMessage, float Duration = 0f) => Log(LogMessage, Color.White, Duration);

    /// <summary>
    /// A text's size in pixels. Sizes up to 4 scale the drawer's default of 12 pixels, as a 3D text's size scales its letters;
    /// larger sizes are read as points of a 1280×720 screen, a little enlarged so that they read over the battlefield.
    /// </summary>
    public static int LabelSize(float textSize) =>
        Math.Max(1, (int)MathF.Round(textSize <= 4f ? KeelRuntimeDebug.DrawTextDefaultSize * textSize : textSize * 1.6f));

    /// <summary>The view of a camera between two distances in front of it: two rectangles and the edges that join their corners.</summary>
    private static void Pyramid(Camera camera, float near, float far, Color color, float duration)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 4; i++)
        {
            var view = new Vector2(i is 1 or 2 ? 1f : 0f, i >= 2 ? 1f : 0f);
            corners[i] = camera.ViewportToWorld(new Vector3(view, near));
            corners[i + 4] = camera.ViewportToWorld(new Vector3(view, far));
        }

        for (var i = 0; i < 4; i++)
        {
            KeelRuntimeDebug.DrawLine(corners[i], corners[(i + 1) % 4], color, duration, depthTest: true);
            KeelRuntimeDebug.DrawLine(corners[i + 4], corners[(i + 1) % 4 + 4], color, duration, depthTest: true);
            KeelRuntimeDebug.DrawLine(corners[i], corners[i + 4], color, duration, depthTest: true);
        }
    }

    private static void Ring(Vector3 center, Quaternion rotation, float radius, int segments, Color color, float duration)
    {
        segments = Math.Max(3, segments);
        var previous = center + Vector3.Transform(new Vector3(radius, 0f, 0f), rotation);
        for (var i = 1; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var next = center + Vector3.Transform(new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), rotation);
            KeelRuntimeDebug.DrawLine(previous, next, color, duration, depthTest: true);
            previous = next;
        }
    }

    private static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.99f * direction.Length() ? Vector3.UnitY : Vector3.UnitX));
}
