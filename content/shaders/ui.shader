// Canvases: vertex colour times texture. Masks cut the geometry, so nothing is tested for each pixel.
// Solid things nearer to the camera than the canvas hide it.
@property _Flow 1 -1 0 1
@property _ResHorizontal 128
@property _ResVertical 128

@shader "UI/Default" queue=3000
@pass blend=alpha cull=off

@shader "UI/Additive" queue=3000
@pass blend=add cull=off

// What cannot be used now.
@shader "UI/Greyscale" queue=3000
@pass blend=alpha cull=off GREY

@shader "UI/Greyscale (Green)" queue=3000
@pass blend=alpha cull=off GREY GREEN

@shader "UI/Greyscale (Orange)" queue=3000
@pass blend=alpha cull=off GREY ORANGE

// A flash in the shape of the texture.
@shader "UI/Shining" queue=3000
@pass blend=add cull=off SILHOUETTE

// The same two, cut to the alpha of _MaskTex.
@shader "UI/Mask" queue=3000
@pass blend=alpha cull=off MASKED

@shader "UI/MaskShining" queue=3000
@pass blend=add cull=off SILHOUETTE MASKED

// A slanting band of light, which FlowGlow moves.
@shader "Kestrano/FlowGlow" queue=3000
@pass blend=alpha cull=off FLOW

// A poor transmission: scan lines, and bands that slip sideways now and then.
@shader "Kestrano/Glitch" queue=3000
@pass blend=alpha cull=off GLITCH

@shader "Kestrano/Glitch (Flash)" queue=3000
@pass blend=alpha cull=off GLITCH FLASH

@varying vec4 vColor
@varying vec2 vUv

@vertex
void main() {
    gl_Position = toClip(worldPosition());
    vUv = aUv;
    vColor = aColor;
}

@fragment
uniform sampler2D _MaskTex;
uniform vec4 _Flow; // the band's shift in u and v, then its brightness
uniform float _ResHorizontal;
uniform float _ResVertical;

vec4 glitched() {
    float luck = hash(vec2(floor(vUv.y * _ResVertical / 9.0), mod(floor(uTime.y * 12.0), 500.0)));
    vec2 uv = vUv + vec2(step(0.93, luck) * (luck - 0.965) * 260.0 / _ResHorizontal, 0.0);
    vec4 texel = mainTexture(uv);
    texel.r = mix(texel.r, mainTexture(uv + vec2(1.5 / _ResHorizontal, 0.0)).r, 0.4);
    texel.rgb *= vec3(0.9, 1.0, 1.05) * (0.9 + 0.1 * sin(vUv.y * _ResVertical * 1.6 + uTime.y * 8.0));
    return texel;
}

void main() {
#ifdef GLITCH
    vec4 texel = glitched();
#else
    vec4 texel = mainTexture(vUv);
#endif
#ifdef MASKED
    texel.a *= texture(_MaskTex, vUv).a;
#endif
#ifdef SILHOUETTE
    texel.rgb = vec3(0.8);
#endif
#ifdef FLASH
    fragColor = vec4(texel.rgb + vColor.rgb, texel.a * vColor.a);
#else
    fragColor = vColor * texel;
#endif
#ifdef FLOW
    vec2 shifted = vUv + _Flow.xy;
    fragColor.rgb += 0.5 * _Flow.z * (1.0 - smoothstep(0.0, 0.3, abs(shifted.x - shifted.y)));
#endif
#ifdef GREY
    fragColor.rgb = vec3(dot(fragColor.rgb, vec3(0.3, 0.59, 0.11)) * 0.72);
#endif
#ifdef GREEN
    fragColor.rgb *= vec3(0.66, 0.78, 0.76);
#endif
#ifdef ORANGE
    fragColor.rgb *= vec3(0.8, 0.73, 0.64);
#endif
}
