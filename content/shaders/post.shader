// The steps of bloom, depth of field and motion blur.
@property _Color 1 1 1 1

@shader "Post/Copy"
@pass

@shader "Post/Bright"
@pass BRIGHT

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

void main() {
#if defined(BRIGHT)
    vec3 color = texture(_MainTex, vUv).rgb;
    float over = max(0.0, max(color.r, max(color.g, color.b)) - _Threshold) / max(0.001, 1.0 - _Threshold);
    fragColor = vec4(color * over, 1.0);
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
