namespace LoneIsle.Engine;

enum ConvexKind { Box, Ramp, Capsule, Cylinder, Triangle }
readonly record struct Convex(ConvexKind Kind, Vector3 Centre, Quaternion Rotation, Vector3 Half);
