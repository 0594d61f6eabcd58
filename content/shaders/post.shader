// The steps of bloom, depth of field and motion blur.
@property _Color 1 1 1 1

@shader "Post/Copy"
@pass

// The bright parts of the picture, as if taken at a quarter of its size and then blurred down to half of that.
@shader "Post/Glow"
@pass GLOW

@shader "Post/Focus"
@pass FOCUS

@shader "Post/Blur"
@pass BLUR

// Takes its texel steps from _Parameter.
@shader "UI/Blur"
@pass HALVE

@shader "Post/Add"
@pass blend=add

@shader "Post/Mix"
@pass blend=alpha

@varying vec2 vUv

@vertex
void main() {
    gl_Position = vec4(aPosition, 1.0);
    vUv = aUv;
}

@fragment
uniform vec4 _Color;
uniform vec4 _MainTex_TexelSize;
uniform vec4 _Parameter;
uniform float _Threshold;
uniform sampler2D _DepthTex;
uniform vec4 _Focus; // near plane, far plane, focus distance, strength

vec4 around(vec2 d) {
    return 0.25 * (texture(_MainTex, vUv + d) + texture(_MainTex, vUv - d)
        + texture(_MainTex, vUv + vec2(d.x, -d.y)) + texture(_MainTex, vUv + vec2(-d.x, d.y)));
}

vec3 bright(vec3 color) {
    float over = max(0.0, max(color.r, max(color.g, color.b)) - _Threshold) / max(0.001, 1.0 - _Threshold);
    return color * over;
}

// The blur takes four texels of the quarter-sized picture each way with equal weights, and each of those is the mean of
// the middle four pixels of its block.
vec3 glow() {
    vec2 texel = 4.0 * _MainTex_TexelSize.xy;
    vec2 first = 0.5 * texel, last = 1.0 - 0.5 * texel;
    vec3 sum = vec3(0.0);
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            sum += bright(texture(_MainTex, clamp(vUv + (vec2(x, y) - 1.5) * texel, first, last)).rgb);
    return sum / 16.0;
}

void main() {
#if defined(GLOW)
    fragColor = vec4(glow(), 1.0);
#elif defined(FOCUS)
    float depth = _Focus.x * _Focus.y / mix(_Focus.y, _Focus.x, texture(_DepthTex, vUv).r);
    // As with a lens, the blur grows with the difference of the inverse distances: a far focus is a deep one.
    float blur = abs(1.0 / depth - 1.0 / _Focus.z) * _Focus.w;
    fragColor = vec4(around(_MainTex_TexelSize.xy).rgb, smoothstep(0.35, 1.0, blur));
#elif defined(BLUR)
    fragColor = around(_MainTex_TexelSize.xy);
#elif defined(HALVE)
    fragColor = vec4(0.5 * (around(_Parameter.xy).rgb + around(2.5 * _Parameter.zw).rgb), 1.0);
#else
    fragColor = texture(_MainTex, vUv) * _Color;
#endif
}
