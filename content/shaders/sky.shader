// A gradient from the horizon up, with a flat sun or moon.
@property _TopColor 0.11 0.14 0.34 1
@property _MiddleColor 0.42 0.29 0.44 1
@property _HorizonColor 0.85 0.52 0.46 1
@property _Height 0.35
@property _SunColor 0.98 0.87 0.68 1
@property _SunDirection 0.3 0.08 1
@property _SunSize 0.055
@property _EnvBright 1
@property _RidgeColor 0.3 0.26 0.48 1
@property _HazeColor 0.36 0.32 0.52 1
@property _Stars 0

@shader "Sky"
@pass cull=off depth=test

// With stars, and two ranges of mountains whose feet fade into the fog's colour.
@shader "Sky/Mountains"
@pass cull=off depth=test MOUNTAINS

@varying vec3 vDirection

@vertex
uniform mat4 uClipToWorld;

void main() {
    vec4 near = uClipToWorld * vec4(aPosition.xy, -1.0, 1.0);
    vec4 further = uClipToWorld * vec4(aPosition.xy, 0.9, 1.0);
    vDirection = further.xyz / further.w - near.xyz / near.w;
    gl_Position = vec4(aPosition.xy, 1.0, 1.0);
}

@fragment
uniform vec4 _TopColor;
uniform vec4 _MiddleColor;
uniform vec4 _HorizonColor;
uniform float _Height; // sine of the elevation at which the top colour is reached
uniform vec4 _SunColor;
uniform vec3 _SunDirection;
uniform float _SunSize; // radians
uniform float _EnvBright;

#ifdef MOUNTAINS
uniform vec4 _RidgeColor;
uniform vec4 _HazeColor;
uniform float _Stars;

// A range of so many peaks round the horizon: how much of this pixel it covers, and whether that slope faces left.
vec2 range(float turn, float elevation, float peaks, float height) {
    float along = turn * peaks, knot = floor(along);
    float from = hash(vec2(mod(knot, peaks), peaks)) * 0.55 + mod(knot, 2.0) * 0.45;
    float to = hash(vec2(mod(knot + 1.0, peaks), peaks)) * 0.55 + mod(knot + 1.0, 2.0) * 0.45;
    float skyline = (0.15 + mix(from, to, fract(along))) * height;
    return vec2(clamp((skyline - elevation) * 700.0, 0.0, 1.0), step(from, to));
}

vec3 withMountains(vec3 sky, vec3 direction) {
    float turn = atan(direction.x, direction.z) / 6.2831853 + 0.5;
    vec2 cell = vec2(turn * 377.0, direction.y * 60.0);
    float star = step(0.975, hash(floor(cell))) * clamp(1.0 - 9.0 * length(fract(cell) - 0.5), 0.0, 1.0);
    sky += star * _Stars * clamp(direction.y * 8.0 - 1.0, 0.0, 2.0);

    vec2 far = range(turn, direction.y, 34.0, 0.17), near = range(turn, direction.y, 54.0, 0.085);
    vec3 color = mix(sky, mix(_RidgeColor.rgb, _HorizonColor.rgb, 0.22 + 0.07 * far.y), far.x);
    color = mix(color, _RidgeColor.rgb * (0.92 + 0.08 * near.y), near.x);
    return mix(_HazeColor.rgb, color, clamp(direction.y * 22.0, 0.0, 1.0));
}
#endif

void main() {
    vec3 direction = normalize(vDirection);
    float up = 2.0 * direction.y / _Height;
    vec3 color = mix(_HorizonColor.rgb, _MiddleColor.rgb, clamp(up, 0.0, 1.0));
    color = mix(color, _TopColor.rgb, clamp(up - 1.0, 0.0, 1.0));
    float sun = clamp((_SunSize - distance(direction, normalize(_SunDirection))) * 700.0, 0.0, 1.0);
    color = mix(color, _SunColor.rgb, sun * _SunColor.a);
#ifdef MOUNTAINS
    color = withMountains(color, direction);
#endif
    fragColor = vec4(color * _EnvBright, 1.0);
}
