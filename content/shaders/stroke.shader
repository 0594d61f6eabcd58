// The crisp, flat shapes of combat. Each is laid out here from the texture coordinates of the built-in ring (u along
// it, v across), so it covers no pixel that it does not show. Half the object's scale is its size. It runs its course
// as the tint's alpha falls from 1 to 0.
@property _Color 1 1 1 1
@property _Edge 1 1 1 1
@property _TintColor 0.5 0.5 0.5 1
// x: half the opening in degrees, or a star's points. y: width in metres. z: depth of the teeth. w: a crown's flare.
@property _Shape 180 0.3 0 0

@shader "Stroke/Arc" queue=3050
@pass blend=alpha cull=off ARC

@shader "Stroke/Ring" queue=3010
@pass blend=alpha cull=off RING

@shader "Stroke/Crown" queue=3020
@pass blend=alpha cull=off CROWN

@shader "Stroke/Streak" queue=3050
@pass blend=alpha cull=off STREAK

@shader "Stroke/Star" queue=3060
@pass blend=alpha cull=off STAR

@shader "Stroke/Mark" queue=2900
@pass blend=alpha cull=off MARK

@shader "Stroke/Lane" queue=2900
@pass blend=alpha cull=off MARK LANE

// v times the width, the width, u and the age. Dividing the first two keeps bands straight on a tapering strip.
@varying vec4 vStrip

@vertex
uniform vec4 _TintColor;
uniform vec4 _Shape;

const float PI = 3.14159265;
const float SEGMENTS = 32.0;

float easeOut(float t) { return 1.0 - pow(1.0 - clamp(t, 0.0, 1.0), 3.0); }

float scatter(float seed) { return fract(sin(seed * 12.9898) * 43758.5453); }

float swell(float t) { return max(0.0, sin(PI * t)); }

void main() {
    mat3x4 rows = worldRows();
    vec3 origin = vec4(0.0, 0.0, 0.0, 1.0) * rows;
    vec3 right = vec4(0.5, 0.0, 0.0, 0.0) * rows;
    float size = max(length(right), 1e-4);
    right /= size;
    vec3 up = vec4(0.0, 0.5, 0.0, 0.0) * rows / size;
    vec3 ahead = vec4(0.0, 0.0, 0.5, 0.0) * rows / size;

    float u = aUv.x, v = aUv.y, age = 1.0 - _TintColor.a;
    float corner = mod(floor(u * SEGMENTS + 0.5), SEGMENTS);
    float notch = _Shape.z * mod(corner, 2.0);
    float taper = _Shape.x < 180.0 ? sqrt(swell(u)) : 1.0;
    float along = u, width = 1.0;

#ifdef ARC
    // It is born as the blade passes the front, so that a hit-stop freezes it in full view.
    along = mix(age * age, mix(0.72, 1.0, easeOut(age * 2.5)), u);
#endif
    float heading = radians(_Shape.x) * (2.0 * along - 1.0);
    vec3 outward = right * sin(heading) + ahead * cos(heading);
    vec3 place;

#if defined(ARC)
    width = _Shape.y * swell(pow(u, 1.6)) * (1.0 - 0.75 * age * age) * (1.0 - notch);
    place = outward * (size * (0.95 + 0.05 * age) - (1.0 - v) * width);
    // Dished away from the camera, or it would vanish when seen edge on.
    place += up * sign(dot(up, uCameraForward)) * (1.0 - v) * width * 0.45;
#elif defined(RING)
    float radius = size * mix(0.45, 1.0, easeOut(age));
    width = min(radius, _Shape.y * taper * pow(1.0 - age, 1.5));
    place = outward * (radius - (1.0 - v) * width + v * width * notch * (1.0 + 2.0 * scatter(corner)));
#elif defined(CROWN)
    float rise = mix(0.4, 1.0, easeOut(age * 3.0)) * (1.0 - pow(age, 2.5));
    width = _Shape.y * taper * rise * (1.0 - notch) * (1.0 - 0.6 * _Shape.z * scatter(corner));
    place = outward * (size * mix(0.6, 1.0, easeOut(age)) + v * width * _Shape.w) + up * v * width;
#elif defined(STREAK)
    along = mix(age * age * (1.0 - step(0.01, _Shape.z)), mix(0.8, 1.0, easeOut(age * 3.0)), u);
    vec3 side = normalize(cross(ahead, uCameraForward) + up * 1e-3);
    float bend = floor(corner / 4.0), seed = floor(age * 4.0) * 7.0 + origin.x + origin.z;
    float jag = mix(scatter(bend + seed), scatter(bend + 1.0 + seed), fract(corner / 4.0)) - 0.5;
    width = _Shape.y * min(u / 0.78, (1.0 - u) / 0.22) * (1.0 - age * age);
    place = ahead * size * along + side * ((v - 0.5) * width + 2.0 * jag * _Shape.z * sqrt(swell(u)));
#elif defined(STAR)
    float pitch = SEGMENTS / _Shape.x;
    float point = mod(floor(corner / pitch + 0.5), _Shape.x);
    float fromPoint = 1.0 - abs(2.0 * fract(corner / pitch) - 1.0);
    float valley = 1.0 - _Shape.z;
    float tip = 1.0 - 0.45 * _Shape.z * mod(point, 2.0);
    width = size * mix(0.7, 1.0, easeOut(age * 2.0)) / mix(1.0 / tip, 1.0 / valley, fromPoint);
    heading = 2.0 * PI * u + _Shape.w * scatter(origin.x + origin.z);
    right = normalize(cross(vec3(0.0, 1.0, 0.001), uCameraForward));
    outward = right * sin(heading) + cross(uCameraForward, right) * cos(heading);
    // Brought forward, or the body that it marks would swallow it.
    place = outward * width * mix(smoothstep(0.25, 1.0, age), 1.0, v) - uCameraForward * min(size, 0.7);
#elif defined(LANE)
    place = right * (u - 0.5) * _Shape.y + ahead * v * size;
#else
    place = outward * v * size;
#endif
    width = max(width, 1e-4);
    vStrip = vec4(v * width, width, u, age);
    gl_Position = toClip(origin + place);
}

@fragment
uniform vec4 _Color;
uniform vec4 _Edge;
uniform vec4 _Shape;

// 0 before the line and 1 beyond it, with one pixel between.
float beyond(float line, float value) { return clamp((value - line) / max(fwidth(value), 1e-5) + 0.5, 0.0, 1.0); }

void main() {
    float v = vStrip.x / vStrip.y, age = vStrip.w;
#if defined(MARK)
    float rim = beyond(0.955, v);
#ifdef LANE
    rim = max(beyond(0.985, v), beyond(0.44, abs(vStrip.z - 0.5)));
#endif
    fragColor = vec4(_Color.rgb, _Color.a * max(0.9 * rim, mix(0.42, 0.16, beyond(age, v))) * min(1.0, 0.3 + age * 8.0));
#elif defined(STREAK)
    fragColor = mix(_Edge, _Color, beyond(0.2, abs(v - 0.5)));
#elif defined(STAR)
    fragColor = mix(_Edge, _Color, beyond(0.6, v));
#elif defined(CROWN)
    fragColor = mix(_Color, _Edge, beyond(0.78, v));
    fragColor.a *= mix(0.4, 0.9, beyond(0.4, v));
#else
    fragColor = mix(_Color, _Edge, beyond(0.68, v));
    fragColor.a *= mix(0.45, 0.95, beyond(0.24, v));
#endif
}
