// Light added over a unit's body or weapon. The main texture is a ramp from its colour (u = 0) to white heat (u = 1).
@property _Color 1 1 1 1
@property _Center 0 0 0 0
@property _Dir 1 0 0 1

// A band that runs through the body. _Center.w is where its tail is along _Dir, and _Dir.w its width.
@shader "Cover/Hit" queue=3000
@pass blend=add WAVE

// A glow that is strongest at the silhouette.
@shader "Cover/Bright" queue=3000
@pass blend=add

@varying float vHeat
@varying float vAlong

@vertex
uniform vec4 _Center;
uniform vec4 _Dir;

void main() {
    vec3 world = worldPosition();
    vec3 toCamera = normalize(uCameraPosition - world);
    // A little towards the camera, so that it never fights the body for depth.
    gl_Position = toClip(world + toCamera * 0.01);
    vHeat = 1.0 - abs(dot(worldNormal(), toCamera));
    vAlong = (dot(world - _Center.xyz, _Dir.xyz) - _Center.w) / _Dir.w;
}

@fragment
uniform vec4 _Color;

void main() {
#ifdef WAVE
    float strength = (0.3 + 0.7 * vHeat) * smoothstep(0.0, 0.45, vAlong) * (1.0 - smoothstep(0.85, 1.3, vAlong));
#else
    float strength = _Color.a;
#endif
    fragColor = vec4(mainTexture(vec2(0.05 + 0.9 * vHeat, 0.5)).rgb, strength * (0.75 + 0.25 * vHeat));
}
