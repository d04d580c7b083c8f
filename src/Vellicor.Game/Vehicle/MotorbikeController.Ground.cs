namespace Vellicor.Vehicle;

/// <summary>
/// The ground stage: two vertical rays under the front wheel and under the root (the rear contact) decide which
/// wheels touch; the motorbike falls while they do not, pivots about a touching wheel while the other is in the air,
/// and is then put on the ground and aligned with the slope. Also the placement on the ground at race set-up.
/// </summary>
public partial class MotorbikeController
{
    /// <summary>The front tyre's contact point in the world; the root's position on a model without the marker.</summary>
    Vector3 frontContactPoint
    {
        get
        {
            var marker = model!.position.frontWheelBottom;
            return marker != null ? marker!.position : root.position;
        }
    }

    internal void UpdateGround()
    {
        var s = frameState;
        var env = GameEnvironment.instance;
        var margin = env.physicsRaycastGap + tuning.physicsRaycastGroundCheckGap;
        var front = s.frontGroundRay;
        var rear = s.rearGroundRay;
        CastDown(front, frontContactPoint, margin, env.shadowDepth);
        CastDown(rear, root.position, margin, env.shadowDepth);
        s.groundHitMask = (front.hited ? 1 : 0) + (rear.hited ? 2 : 0);
        DecideContact(front, rear, env.shadowDepth);
        if (wheelOnGround == 3) gravity = 0f;
        else Fall(front, rear, env);
        UpdateGroundFrame(front, rear, env);
        PlaceOnGround(front, rear);
        var layer = s.surfaceLayer;
        road = layer >= GameLayers.NORMAL && layer <= GameLayers.GRASS ? (RoadSurface)(layer - 10) : RoadSurface.None;
    }

    /// <summary>
    /// From above the higher of last frame's and this frame's point, down to the point plus the margin and the
    /// shadow's depth; a hit is then moved under the point, as if the ground were level beneath it.
    /// </summary>
    void CastDown(Vector3Raycast ray, Vector3 point, float margin, float shadowDepth)
    {
        var lastHeight = ray.now.y;
        ray.now = point;
        ray.before = new Vector3(point.x, Math.Max(lastHeight, point.y) + bodyHeight, point.z);
        ray.UpdateDirection(margin);
        if (!ray.Cast(shadowDepth, groundLayerMask)) return;
        ray.hit.point = new Vector3(point.x, ray.hit.point.y, point.z);
    }

    /// <summary>
    /// A hit within the ray's own length is a contact; one in the shadow's depth below only gives ground to lie the
    /// shadow on and to align with. A wheel without a hit borrows the other's ground; without either the ground is
    /// made up far below, with no collider, so it names no surface.
    /// </summary>
    void DecideContact(Vector3Raycast front, Vector3Raycast rear, float shadowDepth)
    {
        var frontTouches = front.hited && front.hit.distance <= front.distance;
        var rearTouches = rear.hited && rear.hit.distance <= rear.distance;
        switch (frameState.groundHitMask)
        {
            case 0:
                wheelOnGround = 0;
                front.hit = MadeUpHit(front.now - new Vector3(0f, shadowDepth, 0f), Vector3Math.up);
                rear.hit = MadeUpHit(rear.now - new Vector3(0f, shadowDepth, 0f), Vector3Math.up);
                break;
            case 1:
                wheelOnGround = frontTouches ? 1 : 0;
                rear.hit = MadeUpHit(new Vector3(rear.now.x, front.hit.point.y, rear.now.z), front.hit.normal);
                break;
            case 2:
                wheelOnGround = rearTouches ? 2 : 0;
                front.hit = MadeUpHit(new Vector3(front.now.x, rear.hit.point.y, front.now.z), rear.hit.normal);
                break;
            default:
                wheelOnGround = (frontTouches ? 1 : 0) + (rearTouches ? 2 : 0);
                break;
        }
    }

    static RaycastHit MadeUpHit(Vector3 point, Vector3 normal) => new() { point = point, normal = normal, triangleIndex = -1 };

    /// <summary>Not both wheels down: the fall speed grows, and the fall of this frame lands, pivots or flies the motorbike.</summary>
    void Fall(Vector3Raycast front, Vector3Raycast rear, GameEnvironment env)
    {
        var s = frameState;
        var dt = s.deltaTime;
        var g = env.gravityAcceleration * dt;
        gravity += g;
        suspensionHeightForce += env.GetSuspensionHeightForce(g, speed.now);
        s.fallStep = gravity * dt;
        s.frontGap = front.now.y - front.hit.point.y;
        s.rearGap = rear.now.y - rear.hit.point.y;
        switch (wheelOnGround)
        {
            case 2:
                RearDown();
                break;
            case 1:
                FrontDown();
                break;
            case 0:
                BothUp();
                break;
        }
    }

    /// <summary>Only the rear wheel touches: the nose drops about the rear contact until the front lands.</summary>
    void RearDown()
    {
        var s = frameState;
        if (s.fallStep >= s.frontGap)
        {
            wheelOnGround = 3;
            return;
        }
        root.RotateAround(root.position, flatRight, s.fallStep * gravityToAngle);
    }

    /// <summary>Only the front wheel touches: the tail drops about the front contact until the rear lands.</summary>
    void FrontDown()
    {
        var s = frameState;
        if (s.fallStep >= s.rearGap)
        {
            wheelOnGround = 3;
            return;
        }
        root.RotateAround(frontContactPoint, flatRight, -s.fallStep * gravityToAngle);
    }

    void BothUp()
    {
        var s = frameState;
        var reachesFront = s.fallStep >= s.frontGap;
        var reachesRear = s.fallStep >= s.rearGap;
        if (reachesFront && reachesRear)
        {
            wheelOnGround = 3;
            return;
        }
        if (reachesRear)
        {
            wheelOnGround = 2;
            s.frontGap -= s.rearGap;
            s.rearGap = 0f;
            RearDown();
            return;
        }
        if (reachesFront)
        {
            wheelOnGround = 1;
            s.rearGap -= s.frontGap;
            s.frontGap = 0f;
            FrontDown();
            return;
        }
        // In flight the nose eases towards the flight pitch while the whole motorbike drops.
        var t = root;
        var e = t.localEulerAngles;
        var pitch = FloatMath.MoveTowards(FloatMath.WrapAngle(e.x), tuning.xAngleOnFly, tuning.xAngleOnFlyFade * s.deltaTime);
        t.localEulerAngles = new Vector3(pitch, e.y, e.z);
        t.position -= new Vector3(0f, s.fallStep, 0f);
    }

    /// <summary>The root's right direction seen from above: the axis the motorbike pitches about.</summary>
    Vector3 flatRight
    {
        get
        {
            var r = root.right;
            r.y = 0f;
            return r.sqrMagnitude > 0f ? r.normalized : Vector3Math.right;
        }
    }

    /// <summary>The slope between the two ground points, its camber, and where the shadow lies.</summary>
    void UpdateGroundFrame(Vector3Raycast front, Vector3Raycast rear, GameEnvironment env)
    {
        var s = frameState;
        s.groundForward = root.forward;
        s.groundNormal = (front.hit.normal + rear.hit.normal).normalized;
        var rise = (front.hit.point - rear.hit.point).normalized.y;
        s.groundAlong = new Vector3(s.groundForward.x, rise, s.groundForward.z).normalized;
        var across = Vector3Math.Cross(s.groundNormal, s.groundAlong);
        var roll = Vector3.Angle(flatRight, across);
        s.groundRollAngle = across.y > 0f ? roll : -roll;
        s.shadowHeight = rear.hit.point.y + env.shadowHeight;
        s.shadowForward = s.groundAlong;
        s.shadowRoll = s.groundRollAngle;
    }

    void PlaceOnGround(Vector3Raycast front, Vector3Raycast rear)
    {
        var s = frameState;
        var t = root;
        switch (wheelOnGround)
        {
            case 0:
                s.groundNormal = t.up;
                s.groundRollAngle = 0f;
                s.surfaceLayer = 0;
                break;
            case 1:
                s.groundForward = s.groundAlong;
                t.position = front.hit.point + (rear.now - front.now);
                s.surfaceLayer = LayerOf(front.hit);
                break;
            case 2:
                s.groundForward = s.groundAlong;
                t.position = rear.hit.point;
                s.surfaceLayer = LayerOf(rear.hit);
                break;
            default:
                s.groundForward = s.groundAlong;
                t.position = rear.hit.point;
                t.forward = s.groundAlong;
                s.surfaceLayer = LayerOf(front.hit);
                break;
        }
    }

    static int LayerOf(RaycastHit hit) => hit.collider == null ? 0 : hit.collider.gameObject.layer;

    /// <summary>
    /// At race set-up: rays from high above straight down under the front wheel and the root; the root goes to the
    /// rear ground, lowered to the front ground when that is lower. A ray that finds nothing leaves its point where
    /// it stands, so a slot over nothing keeps the motorbike where it was put.
    /// </summary>
    void PlaceOnGround()
    {
        var s = frameState;
        var front = s.frontGroundRay;
        var rear = s.rearGroundRay;
        CastFromHigh(front, frontContactPoint);
        CastFromHigh(rear, root.position);
        var p = rear.now;
        if (front.now.y < p.y) p.y = front.now.y;
        root.position = p;
    }

    void CastFromHigh(Vector3Raycast ray, Vector3 point)
    {
        ray.before = new Vector3(point.x, INIT_HEIGHT_POSITION, point.z);
        ray.now = new Vector3(point.x, INIT_HEIGHT_POSITION - 2f * INIT_HEIGHT_POSITION, point.z);
        ray.UpdateDirection(0f);
        ray.now = ray.Cast(groundLayerMask) ? ray.hit.point : point;
    }
}
